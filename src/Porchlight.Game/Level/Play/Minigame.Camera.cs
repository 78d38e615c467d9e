/*
 * Moves the board into view from the left when a level opens and out to the right when it is
 * hidden, by sliding the rig that carries the board camera. A multi-level design skips the slide
 * in and just has its cameras enabled.
 */
namespace Porchlight.States;

public sealed partial class Minigame
{
    const float SlideInDelay = 0.05f;
    const float SlideInSeconds = 0.75f;
    const float SlideOutSeconds = 1.25f;

    static readonly Vector3 OffStage = new(-10, 0, 0);

    static Camera UiCamera => World.FindByTag(MainScene.UiCameraTag)!.Require<Camera>();
    static Camera BoardCamera => GameCamera.camera;
    static Camera EffectsCamera => GameCamera.main.fxCamera;
    static SceneObject CameraRig => BoardCamera.Owner.Parent!;

    public void LowerBoard() => BoardCameras.Lower();

    public void RaiseBoard() => BoardCameras.Raise();

    static void EnableBoardCameras(bool enabled) => BoardCamera.Enabled = EffectsCamera.Enabled = enabled;

    void AnimateFieldCamera()
    {
        if (design.IsMultiLevel)
            EnableBoardCameras(true);
        else
            connector.StartRoutine(SlideIn());
    }

    IEnumerator SlideIn()
    {
        // The camera is centred in its rig first, so that the rig's position alone decides what is
        // seen.
        BoardCamera.Owner.LocalPosition = Vector3.Zero;
        var target = GameCamera.main.GetValidPosition(design);
        // A target at x 2 starts the rig at x -8. HideField later takes it 10 further the same way
        // from wherever it stands.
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
