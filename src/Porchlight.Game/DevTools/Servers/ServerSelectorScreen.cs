using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>Asks, before a development build starts, which server it is to talk to.</summary>
public sealed class ServerSelectorScreen : Component
{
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
        0 => ServerURL.GetDevServerURL("first"),
        2 => ServerURL.GetProductionServerURL(),
        3 => ServerURL.GetDevServerURL("second"),
        _ => ServerURL.GetDevServerURL("dev"),
    };

    IEnumerator WaitForChoice()
    {
        yield return Wait.Until(() => _serverWasSelected);
        _onServerSelected?.Invoke();
        Owner.Destroy();
    }
}
