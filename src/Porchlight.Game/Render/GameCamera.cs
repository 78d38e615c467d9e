namespace Porchlight.Render;

// TODO(Render): everything, and its place in Match3Scene.
/// <summary>Frames the board.</summary>
public sealed class GameCamera : Component
{
    public static GameCamera? main;

    public void ShowField(float speed) { }

    public static Camera camera => ControlAssistant.main.controlCamera!;
}
