using static Porchlight.Rooms.BuyItemButton;
using static Porchlight.Ui.Kit;

namespace Porchlight.Rooms;

/// <summary>A price bubble that stands on its origin, and the panel into which it unfolds.</summary>
static class BuyButtonTemplate
{
    const string Idle = "Idle";
    const string Body = "Shift/Body";
    const string Tag = "Shift/Body/Tag";
    const string Unfolded = "Shift/Body/CostPanel";
    const string Emblem = "Shift/Body/Emblem";

    /// <summary>The middle of the bubble, and of the green button that takes its place, so that the pointer need not move.</summary>
    const float PriceHeight = 86;

    static readonly Vector2 emblemRest = new(-112, PriceHeight + 6);

    // A piece's picture is cut to the disc inside the emblem's rim, as the round ones are by their own shape: the rug's, a square
    // cut of its pattern, stood over the rim.
    const float EmblemSize = 132;
    const float EmblemWindow = 116;
    static readonly Vector2 emblemShift = new(-104, 48);

    /// <summary>How long the panel takes to unfold, and to fold back.</summary>
    public const float UnfoldSeconds = 0.24f;
    public const float FoldSeconds = 0.14f;

    static readonly Vector2 tagSize = new(330, 132);
    const float TagBubbleHeight = 104;

    /// <summary>How high over the button's origin the tip of the folded bubble's tail stands.</summary>
    const float TailTip = PriceHeight - TagBubbleHeight / 2 - BubbleTailReach;
    static readonly Vector2 tagCentre = new(-14, PriceHeight);
    static readonly Vector2 bubbleSize = new(480, 228);
    static readonly Vector2 bubbleCentre = new(-80, 140);
    const float CancelSize = 76;

    /// <summary>How far the close button's middle stands in from the bubble's top right corner, as on every popup.</summary>
    static readonly Vector2 cancelInset = new(14, 14);

    /// <summary>How high the resting bubble bobs.</summary>
    const float Bob = 9;

    /// <summary>The panel unfolds to the left, or to the right for a button near the left edge.</summary>
    public static BuyItemButton Build(bool opensRight)
    {
        var side = opensRight ? -1 : 1;
        return Box("BuyButton", 0, 0, Box("Shift", 0, 0,
                Box("Body", 0, 0,
                    Box("Tag", 0, 0, PriceTag(side, out var coins).Out(out Button button)).With(new CanvasGroup()).Out(out var tag),
                    Box("CostPanel", 0, 0,
                        Bubble(bubbleSize.X, bubbleSize.Y).Solid().At(bubbleCentre.X * side, bubbleCentre.Y)
                            .Change(bubble => bubble.Child("Tail").At(-bubbleCentre.X * side, -5)),
                        Paragraph("", NameWidth, 84, 34).Change<Label>(name => name.Weight = FontWeight.ExtraBold)
                            .At(NameX(side), 192).Out(out Label name),
                        BlankButton("Confirm", Tone.Green, 260, 100,
                            Icon("icons/coin", 62).At(-72, 0),
                            Heading("", 140, 48, Tone.Green.Outline()).At(34, 0).Out(out Label panelCoins))
                            .At(0, PriceHeight + 6).Change<ControlLook>(look => look.greysOut = false).Out(out Button confirm),
                        RoundButton("Cancel", "close", Tips.Cancel, Tone.Red, CancelSize).At(CancelCentre(side).X, CancelCentre(side).Y)
                            .Change<ControlLook>(look => look.greysOut = false).Out(out Button cancel))
                        .With(new CanvasGroup()).Out(out var panel),
                    Picture("ui/round-teal", EmblemSize, EmblemSize).Named("Emblem").At(emblemRest.X * side, emblemRest.Y).Out(out Image background)
                        .Containing(Picture("ui/disc", EmblemWindow, EmblemWindow).Named("Window").With(new PictureMask { ShowsPicture = false })
                            .Containing(Icon("categories/misc", 98).At(0, 6).Change<Image>(picture => picture.KeepsAspect = true).Out(out Image icon))))).Out(out var shift))
            .With(new Animator(Machine(side)))
            .Add(new BuyItemButton
            {
                button = button,
                secondButton = confirm,
                cancelButton = cancel,
                image = icon,
                background = background,
                categoryText = name,
                coins = coins,
                panelCoins = panelCoins,
                costPanel = panel,
                tag = tag.Require<CanvasGroup>(),
                shift = shift,
                tagExtent = TagExtent(side),
                tailTip = TailTip,
                unfoldedExtent = UnfoldedExtent(side),
            });
    }

    /// <summary>What the folded button covers around its origin, bobbing included.</summary>
    static Rect TagExtent(int side) => Rect.Around(tagCentre with { X = tagCentre.X * side }, tagSize) with { Height = tagSize.Y + Bob };

    /// <summary>What the unfolded panel and its close button cover around the button's origin.</summary>
    static Rect UnfoldedExtent(int side)
    {
        var (bubble, cancel) = (Rect.Around(bubbleCentre with { X = bubbleCentre.X * side }, bubbleSize), Rect.Around(CancelCentre(side), new(CancelSize)));
        return Rect.Enclosing([bubble.Min, bubble.Max, cancel.Min, cancel.Max]);
    }

    /// <summary>The close button sits on the bubble's top right corner, whichever way the bubble opens.</summary>
    static Vector2 CancelCentre(int side) =>
        new(bubbleCentre.X * side + bubbleSize.X / 2 - cancelInset.X, bubbleCentre.Y + bubbleSize.Y / 2 - cancelInset.Y);

    // The name keeps clear of the close button and of the emblem beside it, whichever line it wraps to: between the two when the
    // emblem is on the left, in the middle otherwise. Wider, a two-line Russian name ran under the emblem.
    static float NameX(int side) => side > 0 ? -20 : 2;

    const float NameWidth = 236;

    // The button reaches under the emblem, which lets the pointer through.
    static SceneObject PriceTag(int side, out Label coins) =>
        Pressable("Price", Box("Face", tagSize.X, tagSize.Y,
                Bubble(262, TagBubbleHeight,
                    Icon("icons/coin", 56).At(-32 + 24 * (side - 1), 3),
                    Caption("", 110, 46).At(56 + 24 * (side - 1), 4).Out(out coins))
                    .At(26 * side, 0).Change(bubble => bubble.Child("Tail").At(-12 * side, -5))))
            .At(tagCentre.X * side, tagCentre.Y).Change<ControlLook>(look => look.greysOut = false);

    static StateMachine Machine(int side)
    {
        var shift = emblemShift with { X = emblemShift.X * side };
        var folded = new AnimationClip("Folded", 0).Scale(Tag, 1, 1).Scale(Unfolded, 0, 0).Move(Emblem, (0, 0, 0));
        return new StateMachine(Show)
            .State(new AnimationClip(Show, 0.3f).Including(folded).Active(Body, true).Scale(Body, 0, 1, Ease.OutBack), then: Idle)
            .State(new AnimationClip(Idle, 2.2f).MoveY(Body, (0, 0), (1.1f, Bob), (2.2f, 0)).Looping())
            .State(new AnimationClip(PanelState, UnfoldSeconds)
                .Scale(Body, 1, 1)
                .Scale(Tag, 1, 0.9f)
                .Fade(Tag, 1, 0, end: 0.1f)
                .Scale(Unfolded, 0.6f, 1, Ease.OutBack)
                .Fade(Unfolded, 0, 1, end: 0.08f)
                .Move(Emblem, (0, 0, 0), (UnfoldSeconds, shift.X, shift.Y, Ease.OutBack))
                .AtEnd<BuyItemButton>(button => button.OnUnfolded()))
            .State(new AnimationClip(HidePanel, FoldSeconds)
                .Scale(Tag, 0.9f, 1)
                .Fade(Tag, 0, 1)
                .Scale(Unfolded, 1, 0, Ease.InQuad)
                .Move(Emblem, (0, shift.X, shift.Y), (FoldSeconds, 0, 0)), then: Idle)
            .State(new AnimationClip(Hide, 0.16f).Scale(Body, 1, 0, Ease.InQuad), then: Hidden)
            .State(new AnimationClip(Hidden, 0).Active(Body, false).Fade(Tag, 1, 1))
            .On(Show, from: [Hide, Hidden], to: Show)
            .On(Hide, from: [Show, Idle, PanelState, HidePanel], to: Hide)
            .On(ShowPanel, from: [Show, Idle, HidePanel], to: PanelState)
            .On(HidePanel, from: PanelState, to: HidePanel);
    }
}
