/*
 * Builds and fills the panel that shows one wiki article at a time. Build leaves the picture and
 * the words inactive, so the card is blank until the first SetIcon. WikiState calls SetIcon for
 * each newly chosen element, which swaps the contents and replays the entrance animation on the
 * same objects.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>The wiki's open article: picture, name and description.</summary>
public sealed class WikiCard : Component
{
    const float TextWidth = 800;

    /// <summary>
    /// The transition names no state to come from, because the trigger has to work again for every
    /// further article. "Art" and "Words" are the names given in Build.
    /// </summary>
    static readonly StateMachine Motion = new StateMachine("Show")
        .State(new AnimationClip("Show", 0.3f).Scale("Art", 0.7f, 1, Ease.OutBack).Fade("Words", 0, 1))
        .On("show", to: "Show");

    public required Image icon;
    public required Image subIcon;
    public required Label objectNameText;
    public required Label objectDescriptionText;
    public required ScrollView scroll;
    public required SceneObject[] cardElements;

    public static SceneObject Build() =>
        Box("Article", 1280, 370,
            Medallion(340, Picture("icons/book", 200, 200).Out(out Image icon), Icon("icons/book", 110).At(80, -80).Out(out Image subIcon))
                .Named("Art").At(-440, 0).Inactive().Out(out var art),
            Box("Words", TextWidth, 340,
                    Caption("", TextWidth, 56).Aligned(Alignment.Left).Tinted(Palette.Teal).Docked(Alignment.Top).Out(out Label name),
                    ScrollColumn(TextWidth, 250, 0,
                            Paragraph("", TextWidth, 0).Aligned(Alignment.TopLeft).With(new SizeFitter { FitsHeight = true })
                            .Out(out Label text))
                        .Docked(Alignment.Bottom).Out(out ScrollView scroll))
                .At(190, 0).With(new CanvasGroup()).Inactive().Out(out var words))
        .With(new Animator(Motion), new WikiCard
        {
            icon = icon,
            subIcon = subIcon,
            objectNameText = name,
            objectDescriptionText = text,
            scroll = scroll,
            cardElements = [art, words],
        });

    /// <summary>
    /// The elements are switched on first, since Build leaves them inactive and the animation would
    /// otherwise play on hidden objects.
    /// </summary>
    public void SetIcon(Sprite? picture, string objectName, string objectDescription, Sprite? secondPicture)
    {
        EnableElements(true);
        (icon.Sprite, subIcon.Sprite) = (picture, secondPicture);
        // An article without a second picture hides that image's object, or an empty image would
        // stay over the main one.
        subIcon.Owner.Active = secondPicture is not null;
        (objectNameText.Text, objectDescriptionText.Text) = (objectName, objectDescription);
        Owner.Require<Animator>().SetTrigger("show");
        // All articles share one scroll view, so the position is reset or a new text would open
        // where the last one was left.
        scroll.VerticalPosition = 1;
    }

    public void EnableElements(bool shown)
    {
        foreach (var element in cardElements)
            element.Active = shown;
    }
}
