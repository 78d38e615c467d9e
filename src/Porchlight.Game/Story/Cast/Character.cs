/*
 * Switches a character between its pose objects and keeps their pictures tinted. SetPose asks
 * GetPose for the object, fades the old one out and the new one in, and gathers the pictures
 * again. OnLateUpdate then puts the shared colour on those pictures, while the fades alone drive
 * their alpha. Select and Deselect only set a flag on the animator, whose lighting clips change
 * that colour.
 */
namespace Porchlight.DialogueEngine;

/// <summary>A member of the cast on stage, which fades from pose to pose.</summary>
public sealed partial class Character : Component
{
    public const string NeutralPose = "neutral";
    public const string CloseUp = "close_up";
    public const string SelectedFlag = "selected";

    const float FadeSeconds = 0.5f;

    public required string characterName;
    public Pose? defaultPose;
    public Pose? defaultClosePose;
    public Color color = Color.White;

    readonly List<ITintable> pictures = [];

    public SceneObject? activePose { get; private set; }
    public string activePoseName { get; private set; } = "";

    /// <summary>Added to the sorting order of the sprites of a template pose. It only ever rises.</summary>
    public int spriteChangeLayer { get; set => field = Math.Max(field, value); }

    public static string NameKey(string name) => $"character.{name.ToLowerInvariant()}";

    public static string ShownName(string name) => Texts.Get(NameKey(name), name);

    public void Select() => Owner.Require<Animator>().SetBool(SelectedFlag, true);

    public void Deselect() => Owner.Require<Animator>().SetBool(SelectedFlag, false);

    /// <summary>The first pose shows at once, and later ones cross-fade.</summary>
    public void SetPose(string poseName)
    {
        var (last, next) = (activePose, GetPose(poseName));
        // Two missing poses in a row both give the default pose, so the second changes nothing and
        // starts no fade.
        if (next == last)
            return;

        activePose = next;
        FadePose(last, enable: false, FadeSeconds);
        FadePose(next, enable: true, last is null ? 0 : FadeSeconds);
        pictures.Clear();
        // GetPose may just have built a template pose under the owner, so the list is made anew to
        // take in its pictures.
        Owner.CollectInChildren(pictures);
    }

    protected override void OnCreated()
    {
        characterPoses = Owner.FindAllInChildren<Pose>();
        characterPoses.ForEach(pose => pose.Disable());
    }

    protected override void OnLateUpdate()
    {
        foreach (var picture in pictures)
            picture.Color = color with { A = picture.Color.A };
    }

    static void FadePose(SceneObject? pose, bool enable, float seconds)
    {
        if (pose is null)
            return;

        var (image, alpha) = (pose.FindInChildren<Image>(), enable ? 1 : 0);
        // The end of an earlier fade-out could otherwise switch off a pose that is coming back.
        image?.KillTweens();
        if (image is null || seconds == 0)
        {
            image?.Alpha = alpha;
            pose.Active = enable;
            return;
        }

        // A pose that is still fading out keeps its alpha: caught at 0.4, it rises from there to 1
        // without dropping to 0 first.
        if (!pose.Active)
            (pose.Active, image.Alpha) = (true, 0);
        image.FadeTo(alpha, seconds, Ease.InOutQuad).Then(() => pose.Active = enable);
    }
}
