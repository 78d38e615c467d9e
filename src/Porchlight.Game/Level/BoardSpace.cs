namespace Porchlight.Level;

/// <summary>Relates the interface to the board, which another camera draws.</summary>
public static class BoardSpace
{
    /// <summary>The point of the board's world that appears at the same place on the screen as a widget.</summary>
    public static Vector3 Under(SceneObject widget) => GameCamera.camera.ScreenToWorld(Canvas.ScreenCenterOf(widget)) with { Z = 0 };
}
