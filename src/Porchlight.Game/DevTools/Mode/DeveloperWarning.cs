/*
 * Reason is worked out anew on each immediate pass, and its text goes into a box across the top
 * tenth of the screen, while null draws nothing.
 */
namespace Porchlight.DevTools;

/// <summary>Paints a red banner over any game that is not the one that players get.</summary>
public sealed class DeveloperWarning : SceneSingleton<DeveloperWarning>
{
    static readonly GuiStyle redBoxStyle = new(new(1, 0, 0, 0.5f), 20, FontWeight.ExtraBold);

    bool duplicatedManagersContainer;

    /// <summary>
    /// The first match wins, so a development build on a 'devs' server names only the build.
    /// </summary>
    string? Reason =>
        duplicatedManagersContainer ? "more than one ManagersContainer (wrong!)"
        : Application.IsDevelopmentBuild ? "development build"
        : ConnectionInfoSingleton.get.homeURL.Contains("devs") ? "build uses 'devs' server"
        : null;

    public void DuplicatedManagersContainer() => duplicatedManagersContainer = true;

    protected override void OnImmediatePass()
    {
        if (Reason is { } reason)
            Gui.Box(new(0, 0, Screen.Width, Screen.Height / 10), $"NON-PRODUCTION INSTANCE!\n(reason: {reason})", redBoxStyle);
    }
}
