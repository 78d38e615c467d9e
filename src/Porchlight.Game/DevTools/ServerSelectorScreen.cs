namespace Porchlight.DevTools;

/// <summary>Lets a developer choose the server before the game starts.</summary>
public sealed class ServerSelectorScreen : Component
{
    // TODO(DevTools): the choice, and the screen's place in the boot scene
    public void Setup(Action onChosen) => onChosen();
}
