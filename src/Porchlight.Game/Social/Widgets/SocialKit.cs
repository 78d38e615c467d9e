using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>The pieces that the pages and popups of the social screen share.</summary>
public static class SocialKit
{
    public const float BodyWidth = 1448;
    public const float BodyHeight = 640;

    const float BodyY = -130;

    static readonly StateMachine fadeInPlace = PopupMotion.With(
        new AnimationClip(PopupMotion.Show, PopupMotion.HideSeconds).Fade("Dim", 0, 1).Fade("Window", 0, 1),
        new AnimationClip(PopupMotion.Hide, PopupMotion.HideSeconds).Fade("Dim", 1, 0).Fade("Window", 1, 0));

    /// <summary>A page with its content in the screen's body. The root covers the whole screen, so that its popups do too.</summary>
    public static SceneObject Page(string name, params IEnumerable<SceneObject> body) =>
        Box(name, Box("Body", BodyWidth, BodyHeight, body).At(0, BodyY).With(new CanvasGroup()).Playing(Motions.FadeIn));

    /// <summary>The root of a <see cref="SocialPopup{T}"/>, with its animator and the button around its window.</summary>
    public static SceneObject DismissibleFrame(string name, out Button outside, params IEnumerable<SceneObject> window) =>
        PopupFrame(name, window.Prepend(TapArea("Outside").Out(out outside)));

    /// <summary>A frame that only fades, for a popup whose pieces line up with the page below.</summary>
    public static SceneObject AnchoredFrame(string name, out Button outside, params IEnumerable<SceneObject> window) =>
        DismissibleFrame(name, out outside, window).Change<Animator>(animator => animator.Machine = fadeInPlace);

    /// <summary>One line for a name that a player chose. What does not fit even in small letters is cut off.</summary>
    public static SceneObject NameTag(float width, float size = BodySize, Alignment alignment = Alignment.Left) =>
        Caption("", width, size).Aligned(alignment).Change<Label>(label => label.Wraps = false).Verbatim().Clipped().Named("Name");

    /// <summary>Puts a piece into a box that nothing of it can spill out of.</summary>
    public static SceneObject Clipped(this SceneObject piece) =>
        Box("Clip", piece.Rect.Width, piece.Rect.Height, piece.Stretched()).With(new RectMask());

    /// <summary>A name field with the button that draws a ready-made name.</summary>
    public static SceneObject NameInput(Phrase placeholder, float width, out TextField field, out Button random) =>
        Row(16,
            TextInput("NameInput", placeholder, width).Validated().Out(out field),
            RoundButton("Random", "dice", ("tip.random.name", "Random name"), Tone.Gold, 96).Out(out random));

    /// <summary>The face of a button in two looks: its own, and grey for when it has nothing to do.</summary>
    public static SceneObject TwoLooks(Tone tone, float width, float height, Phrase text, out SceneObject on, out SceneObject off) =>
        Box("Looks", width, height, Look(tone, width, height, text).Out(out on), Look(Tone.Grey, width, height, text).Out(out off));

    /// <summary>Takes the rows out of their layout at once, where destroying alone would leave them until the frame ends.</summary>
    public static void RemoveRows(this SceneObject list)
    {
        foreach (var row in list.Children)
            row.Active = false;
        list.DestroyAllChildren();
    }

    public static string Occupancy(int members) => $"{members}/{Manager.Get<ModelManager>().social.communityMaxMembers}";

    /// <summary>Tells the player the text if the condition holds, and answers the condition.</summary>
    public static bool ShowTextOnAssertion(bool condition, string key, string english)
    {
        if (condition)
            Manager.Get<ToastManager>().Enqueue(key, english);
        return condition;
    }

    /// <summary>Keeps tags out of a text input.</summary>
    public static SceneObject Validated(this SceneObject input) => input.With(new SocialInputValidation());

    /// <summary>Has a label show what another player wrote as it stands, tags and all.</summary>
    public static SceneObject Verbatim(this SceneObject text) => text.Change<Label>(label => label.IsRich = false);

    /// <summary>The face of a text button, without the button.</summary>
    public static SceneObject Look(Tone tone, float width, float height, Phrase text) =>
        TextButton("Look", text, tone, width, height).Child("Face").Copy().Named($"{tone}");
}
