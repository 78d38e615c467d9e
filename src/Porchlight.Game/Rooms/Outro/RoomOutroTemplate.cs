/*
 * Build lays out the overlay, and the state machine animates its objects by the paths that their
 * names form, so a renamed object needs its path changed too. The machine keeps the stage hidden
 * until the ready trigger starts Sequence, which joins the flashes, a Print for each photo and the
 * cheer. RoomOutro's timers use some of the same times, so a change of timing must be checked
 * against both. FadeBackToRoom stands apart: it covers the room with another copy of the backdrop
 * and clears it.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Rooms;

/// <summary>An instant camera that prints three photos in the lamplight. As an overlay, it needs no camera to be drawn.</summary>
static class RoomOutroTemplate
{
    const float FadeSeconds = 0.4f;
    const float FirstPhotoAt = 1.5f;
    const float CameraLeavesAt = 9.9f;
    const float CheerAt = 10.3f;
    /// <summary>
    /// The photos take 0.8 s from here to drop, until 14.3 s, which leaves them just enough time
    /// before RoomOutro finishes at 14.5 s.
    /// </summary>
    const float FallAt = 13.5f;
    const float CameraHeight = -400;

    static readonly AnimationClip fadeOut = new AnimationClip("FadeOut", FadeSeconds).Fade("", 1, 0);

    static readonly StateMachine machine = new StateMachine("Waiting")
        .State(new AnimationClip("Waiting", FadeSeconds).Fade("Backdrop", 0, 1, end: 0.05f).Active("Stage", false))
        .State(Sequence())
        .On("ready", to: "Sequence");

    /// <summary>
    /// Spawns a canvas of its own that does not depend on the outro's, lets input through and is
    /// destroyed when the fade ends.
    /// </summary>
    public static void FadeBackToRoom() =>
        OnOwnCanvas("OutroFade", Backdrop()).With(new CanvasGroup { BlocksRays = false }).Playing(fadeOut)
            .Spawn().DestroyAfter(FadeSeconds);

    /// <summary>
    /// The surfaces are listed in the order in which RoomOutro fills them, so its textures must
    /// come as before, after and selfie to fit the captions.
    /// </summary>
    [Template(RoomOutro.TemplatePath)]
    static SceneObject Build() =>
        OnOwnCanvas("RoomOutro",
                Backdrop(),
                Box("Stage",
                    Glitter.Fireflies(new(1900, 1000)),
                    Box("Rays", 0, 0, Sunburst(1700)),
                    Photo("Photo0", ("outro.before", "Before"), out var before),
                    Photo("Photo1", ("outro.after", "After"), out var after),
                    Photo("Photo2", ("outro.selfie", "We did it!"), out var selfie),
                    Picture("outro/camera", 480, 360).Named("Camera").At(0, CameraHeight),
                    Box("Cheer", 0, 0,
                        Glitter.Confetti(120, Palette.Gold, Palette.Alarm, Palette.Go, Palette.Cream),
                        Ribbon(("outro.complete", "Room complete!"), 900)).At(0, 430),
                    Cover("Flash", Palette.Cream)))
            .With(new RoomOutro { photoSurfaces = [before, after, selfie] }, new Animator(machine));

    // Under the overlay canvas, whose toasts and transitions stay on top.
    static SceneObject OnOwnCanvas(string name, params IEnumerable<SceneObject> content) =>
        Box(name, content).With(new Canvas { Mode = CanvasMode.Overlay, SortingOrder = -1 });

    static SceneObject Backdrop() =>
        Cover("Backdrop", Palette.Shadow).Containing(
            Icon("fx/glow", 3600).Tinted(Palette.Dusk),
            Icon("fx/glow", 1900).Tinted(Palette.Amber with { A = 0.4f }));

    /// <summary>
    /// The undeveloped sheet has the size and place of the surface, so it hides the photo until
    /// Print fades it out. The surface is handed out for RoomOutro to set its texture.
    /// </summary>
    static SceneObject Photo(string name, Phrase caption, out RawImage surface) =>
        Picture("outro/print", 600, 700).Named(name).Containing(
            Box("Surface", 512, 512).At(0, 52).With(new RawImage { IsRayTarget = false }, out surface),
            Box("Undeveloped", 512, 512).At(0, 52).With(new Image { Color = Palette.Sand, IsRayTarget = false }),
            Caption(caption, 500, 56).At(0, -262));

    static AnimationClip Sequence() => new AnimationClip("Sequence", RoomOutro.Seconds)
        .Active("Stage", true)
        .Fade("Backdrop", 1, 1)
        .Fade("Stage/Flash",
            [(0, 1), (0.5f, 0), .. Flash(FirstPhotoAt), .. Flash(RoomOutro.SecondPhotoAt), .. Flash(RoomOutro.ThirdPhotoAt)])
        .MoveY("Stage/Camera", (0.3f, -600), (0.9f, 0, Ease.OutBack), (CameraLeavesAt, 0), (CameraLeavesAt + 0.4f, -600, Ease.InBack))
        .Event<RoomOutro>(0.3f, static outro => outro.PlayShowCameraAudio())
        .Event<RoomOutro>(CameraLeavesAt, static outro => outro.PlayHideCameraAudio())
        .Print("Stage/Photo0", FirstPhotoAt, asideAt: 4.1f, new(-630, 0), tilt: 7, scale: 0.9f)
        .Print("Stage/Photo1", RoomOutro.SecondPhotoAt, asideAt: 7.7f, new(630, 0), tilt: -6, scale: 0.9f)
        .Print("Stage/Photo2", RoomOutro.ThirdPhotoAt, asideAt: CameraLeavesAt, new(0, -60), tilt: 2, scale: 1.12f)
        .Active("Stage/Cheer", (0, false), (CheerAt, true))
        .Scale("Stage/Cheer", (CheerAt, 0), (CheerAt + 0.35f, 1, Ease.OutBack), (FallAt, 1), (FallAt + 0.3f, 0, Ease.InBack))
        .Scale("Stage/Rays", (CheerAt, 0), (CheerAt + 0.6f, 1, Ease.OutCubic), (FallAt, 1), (FallAt + 0.6f, 0))
        .Event<RoomOutro>(FallAt, static outro => outro.PlayPhotofallAudio());

    /// <summary>
    /// The flash peaks at the given time, after a rise of 0.04 s, and fades over 0.4 s: for 5, the
    /// keys are at 4.96, 5 and 5.4. Sequence joins these lists as they are, so flashes must be
    /// further apart than that to keep the keys in order.
    /// </summary>
    static Keyframe<float>[] Flash(float at) => [(at - 0.04f, 0), (at, 0.85f), (at + 0.4f, 0, Ease.OutQuad)];

    /// <summary>A photo rises from the camera, develops, moves to its place and in the end drops out of view.</summary>
    static AnimationClip Print(this AnimationClip clip, string photo, float at, float asideAt, Vector2 place, float tilt, float scale)
    {
        const float Raised = 140, Drop = -1300;
        // For the second photo, at 5 and aside at 7.7, these are 5.2, 5.9, 8.3 and 14.3. Its
        // texture is set at 5, before it becomes active, and it has left the middle before the
        // third flash at 8.5. To keep the keys in order, asideAt must come after shown, and placed
        // before FallAt.
        var (start, shown, placed, gone) = (at + 0.2f, at + 0.9f, asideAt + 0.6f, FallAt + 0.8f);
        return clip
            .Active(photo, (0, false), (start, true))
            .Move(photo, (start, 0, CameraHeight), (shown, 0, Raised, Ease.OutCubic), (asideAt, 0, Raised), (placed, place.X, place.Y),
                (FallAt, place.X, place.Y), (gone, place.X * 1.15f, Drop, Ease.InBack))
            .Scale(photo, (start, 0.35f), (shown, 1, Ease.OutBack), (asideAt, 1), (placed, scale))
            .Turn(photo, (asideAt, 0), (placed, tilt), (FallAt, tilt), (gone, tilt * 5))
            .Fade($"{photo}/Undeveloped", 1, 0, start: start + 0.2f, end: shown + 0.4f)
            .Event<RoomOutro>(at, static outro => outro.PlayFlashAudio())
            .Event<RoomOutro>(start, static outro => outro.PlayPhotoShowAudio());
    }
}
