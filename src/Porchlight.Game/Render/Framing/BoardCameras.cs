namespace Porchlight.Render;

/// <summary>The board's cameras draw over the interface, unless they are lowered for a popup.</summary>
public static class BoardCameras
{
    const float RaisedDepth = 1;
    const float RaisedEffectsDepth = 1.1f;
    const float LoweredDepth = 0.75f;
    const float LoweredEffectsDepth = 0.76f;
    const float DrawingFarPlane = 30;
    const float PausedFarPlane = -1;

    /// <summary>True while the board is drawn over the interface, where it would cover a popup.</summary>
    public static bool IsRaised =>
        GameCamera.main.Exists() && GameCamera.camera is { Enabled: true, Far: not PausedFarPlane, Depth: > LoweredEffectsDepth };

    public static void Raise()
    {
        if (GameCamera.main.Exists())
            (GameCamera.camera.Far, GameCamera.camera.Depth, GameCamera.main.fxCamera.Depth) =
                (DrawingFarPlane, RaisedDepth, RaisedEffectsDepth);
    }

    /// <summary>A multi-level board is part of the interface already, and only stands still.</summary>
    public static void Lower()
    {
        if (!GameCamera.main.Exists())
            return;
        if (LevelDesign.selected is { IsMultiLevel: true })
            GameCamera.camera.Far = PausedFarPlane;
        else
            GameCamera.camera.Depth = LoweredDepth;
        GameCamera.main.fxCamera.Depth = LoweredEffectsDepth;
    }
}
