namespace Porchlight.App;

/// <summary>Finds the canvas on which the screens are shown: the first one in the world.</summary>
public sealed class CanvasManager : Manager
{
    Canvas? mainCanvas;

    public Canvas canvas => mainCanvas.Exists() ? mainCanvas : mainCanvas = World.Find<Canvas>() ?? CreateDefaultCanvas();

    public override void Init() { }

    static Canvas CreateDefaultCanvas() =>
        SceneObject.Create("Canvas").Add(new Canvas { Mode = CanvasMode.Overlay, ReferenceSize = new(1280, 1024) });
}
