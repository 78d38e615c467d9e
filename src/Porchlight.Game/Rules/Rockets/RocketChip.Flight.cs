namespace Porchlight.Rules;

public sealed partial class RocketChip
{
    const int fxLayerIndex = Layers.Effects;

    /// <summary>The heading of the rocket in its picture, in degrees.</summary>
    const float DrawnHeading = 45;

    public required SplineWalker walker;
    public required AnimationClip flyUpAnim;

    /// <summary>The flame and the smoke, which are off until the rocket rises.</summary>
    public required SceneObject exhaust;

    public IEffect? reachedTheTargetEffect;

    /// <summary>The lengths of the handles at the two ends of the flight's curve.</summary>
    public float initialLength = 2;
    public float finalLength = 2;

    Spline? course;

    /// <summary>A curve that sets off upwards and comes down on the target from above.</summary>
    Spline CreateBezier(Vector3 start, Vector3 target)
    {
        var spline = SceneObject.Create("Spline").Add(new Spline { Points = CourseBetween(start, target, initialLength, finalLength) });
        spline.Owner.SetParent(FieldAssistant.main.sceneFolder);
        return spline;
    }

    /// <summary>
    /// Both points with both handles. The flight takes the first point's following handle and the second one's preceding handle: it
    /// leaves bending away from the target's side and comes down on the target from its far side.
    /// </summary>
    internal static List<SplinePoint> CourseBetween(Vector3 start, Vector3 target, float initialLength, float finalLength)
    {
        var rise = start.Y > target.Y ? -1 : 1;
        var run = start.X > target.X ? -1 : 1;
        var away = -run;
        return
        [
            new(start, preceding: new(initialLength * rise * run, -initialLength, 0), following: new(rise * away, initialLength, 0)),
            new(target, preceding: new(finalLength * run, finalLength, 0), following: new(finalLength * away, -finalLength, 0)),
        ];
    }

    void LiftAboveBoard()
    {
        Owner.OnLayer(fxLayerIndex);
        foreach (var part in Owner.FindAllInChildren<Sortable>(includeInactive: true))
            part.SortingLayer = SortingLayers.UI;
        animator?.anim.ResetPose();
    }

    Wait Rise(Slot target)
    {
        course = CreateBezier(Owner.Position, target.Owner.Position);

        // The walker steers the root's x axis, so the picture is turned onto it.
        Owner.Child(ContentTemplate.Icon).LocalAngle = -DrawnHeading;
        Owner.LocalAngle = DrawnHeading;
        Owner.TurnTo(course.DirectionAt(0).XY().Heading(), flyUpAnim.Length);
        exhaust.Active = true;
        return Owner.Require<ContentAnimator>().PlayCustomAndWait(flyUpAnim);
    }

    IEnumerator Fly()
    {
        Owner.KillTweens();
        Manager.Find<AudioManager>()?.Play(moving);
        var hasLanded = false;
        walker.Completed.Add(() => hasLanded = true);
        walker.Walk(course);
        yield return Wait.Until(() => hasLanded);
        course?.Owner.Destroy();
    }

    void ShowLanding()
    {
        exhaust.Active = false;
        Owner.Child(ContentTemplate.Icon).Active = false;
        Manager.Find<AudioManager>()?.Play(hit);
        Jolt.Light.Play();
        if (reachedTheTargetEffect.Exists())
            EffectPools.Get.Play(reachedTheTargetEffect, Owner.Position, color);
    }
}
