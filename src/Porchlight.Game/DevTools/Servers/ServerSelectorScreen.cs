using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>
/// Asks, before a development build starts, which server it is to talk to. A game in which developer mode has been switched on
/// asks too, at every start after that, until the mode is switched off.
/// </summary>
public sealed class ServerSelectorScreen : Component
{
    const string AskAtStartKey = "developer.askServer";

    static readonly string[] names = ["First", "Shared", "Production", "Second"];

    public required Button[] buttons;

    bool _serverWasSelected;
    Action? _onServerSelected;

    public static SceneObject Build()
    {
        var choices = Array.ConvertAll(names, name => TealButton(name, name, 480, 104));
        return Cover("ServerSelector", Palette.Dusk).Containing(TitledPanel(new(760, 720), "Server", choices)).Inactive()
            .With(new ServerSelectorScreen { buttons = Array.ConvertAll(choices, choice => choice.Require<Button>()) });
    }

    /// <summary>Whether this start waits for a choice of server before it loads the game.</summary>
    public static bool AsksAtStart => Application.IsDevelopmentBuild || Preferences.GetInt(AskAtStartKey) == 1;

    /// <summary>The screen is waiting for a choice.</summary>
    public static bool isAsking => World.FindAll<ServerSelectorScreen>().Any(screen => screen.Owner.ActiveInScene);

    public static void AskFromNextStart(bool ask)
    {
        if (ask)
            Preferences.SetInt(AskAtStartKey, 1);
        else
            Preferences.DeleteKey(AskAtStartKey);
    }

    public void Setup(Action onServerSelected)
    {
        (Owner.Active, _onServerSelected) = (true, onServerSelected);
        StartRoutine(WaitForChoice());
    }

    // The address service lives in the scene that has yet to load, so its preference is written directly.
    public void SelectServer(int serverNumber)
    {
        Preferences.SetString(ConnectionInfoSingleton.GetKey("main"), AddressOf(serverNumber));
        _serverWasSelected = true;
    }

    protected override void OnCreated()
    {
        foreach (var (number, button) in buttons.Index())
            button.AddClickListener(() => SelectServer(number), playSound: false);
    }

    static string AddressOf(int serverNumber) => serverNumber switch
    {
        0 => BuildSettings.FirstDeveloperServer,
        2 => ServerURL.GetProductionServerURL(),
        3 => BuildSettings.SecondDeveloperServer,
        _ => ServerURL.GetDevServerURL("dev"),
    };

    IEnumerator WaitForChoice()
    {
        yield return Wait.Until(() => _serverWasSelected);
        _onServerSelected?.Invoke();
        Owner.Destroy();
    }
}
