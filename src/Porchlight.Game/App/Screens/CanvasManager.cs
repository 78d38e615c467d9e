namespace Porchlight.App;

/// <summary>Finds the canvas on which the screens are shown.</summary>
public sealed class CanvasManager : Manager
{
    // TODO(App): find or build the main canvas
    public Component canvas => this;

    public override void Init() { }
}
