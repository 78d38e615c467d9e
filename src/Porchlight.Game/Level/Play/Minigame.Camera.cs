namespace Porchlight.States;

// The board has cameras of its own, which draw over the interface unless they are lowered for a popup.
public sealed partial class Minigame
{
    const float RaisedDepth = 1;
    const float RaisedEffectsDepth = 1.1f;
    const float LoweredDepth = 0.75f;
    const float LoweredEffectsDepth = 0.76f;
    const float DrawingFarPlane = 30;
    const float PausedFarPlane = -1;
    const float SlideInDelay = 0.05f;
    const float SlideInSeconds = 0.75f;
    const float SlideOutSeconds = 1.25f;

    static readonly Vector3 OffStage = new(-10, 0, 0);

    static Camera UiCamera => World.FindByTag(MainScene.UiCameraTag)!.Require<Camera>();
    static Camera BoardCamera => GameCamera.camera;
    static Camera EffectsCamera => GameCamera.main.fxCamera;
    static SceneObject CameraRig => BoardCamera.Owner.Parent!;

    public static void RestoreBoard() => (BoardCamera.Far, BoardCamera.Depth, EffectsCamera.Depth) = (DrawingFarPlane, RaisedDepth, RaisedEffectsDepth);

    /// <summary>Makes way for a popup. A multi-level board is part of the interface already, and only stands still.</summary>
    public void LowerBoard() => SetBoardLevel(PausedFarPlane, LoweredDepth, LoweredEffectsDepth);

    public void RaiseBoard() => SetBoardLevel(DrawingFarPlane, RaisedDepth, RaisedEffectsDepth);

    static void EnableBoardCameras(bool enabled) => BoardCamera.Enabled = EffectsCamera.Enabled = enabled;

    void SetBoardLevel(float farPlane, float depth, float effectsDepth)
    {
        if (design.IsMultiLevel)
            BoardCamera.Far = farPlane;
        else
            BoardCamera.Depth = depth;
        EffectsCamera.Depth = effectsDepth;
    }

    void AnimateFieldCamera()
    {
        if (design.IsMultiLevel)
            EnableBoardCameras(true);
        else
            connector.StartRoutine(SlideIn());
    }

    IEnumerator SlideIn()
    {
        BoardCamera.Owner.LocalPosition = Vector3.Zero;
        var target = GameCamera.main.GetValidPosition(design);
        CameraRig.Position = target + OffStage;
        yield return Wait.Seconds(SlideInDelay);
        EnableBoardCameras(true);
        SlideRig(target, SlideInSeconds);
    }

    void HideField() => SlideRig(CameraRig.Position + OffStage, SlideOutSeconds);

    // The screen owns the slide, so that it cannot go on into the next level.
    void SlideRig(Vector3 to, float seconds) =>
        Tween.Value(connector, CameraRig.Position, to, seconds, static position => CameraRig.Position = position, Ease.InOutQuad);
}
