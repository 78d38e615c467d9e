using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>The pieces that the pages and popups of the social screen share.</summary>
public static class SocialKit
{
    public const float BodyWidth = 1448;
    public const float BodyHeight = 640;

    const float BodyY = -130;

    /// <summary>A page with its content in the screen's body. The root covers the whole screen, so that its popups do too.</summary>
    public static SceneObject Page(string name, params IEnumerable<SceneObject> body) =>
        Box(name, Box("Body", BodyWidth, BodyHeight, body).At(0, BodyY).With(new CanvasGroup()).Playing(Motions.FadeIn));

    /// <summary>The root of a <see cref="SocialPopup{T}"/>, with its animator and the button around its window.</summary>
    public static SceneObject DismissibleFrame(string name, out Button outside, params IEnumerable<SceneObject> window) =>
        PopupFrame(name, window.Prepend(TapArea("Outside").Out(out outside)));

    /// <summary>Keeps tags out of a text input.</summary>
    public static SceneObject Validated(this SceneObject input) => input.With(new SocialInputValidation());

    /// <summary>Has a label show what another player wrote as it stands, tags and all.</summary>
    public static SceneObject Verbatim(this SceneObject text) => text.Change<Label>(label => label.IsRich = false);
}
