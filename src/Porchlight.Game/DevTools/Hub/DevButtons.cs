namespace Porchlight.DevTools;

/// <summary>Binds a list of actions to a list of buttons, pair by pair, for a quick row of test buttons.</summary>
public sealed class DevButtons : Component
{
    public required List<Button> buttons;

    public void Init(Action[] actions)
    {
        foreach (var (button, action) in buttons.Zip(actions))
            button.AddClickListener(action);
    }
}
