using static Porchlight.Story.StageMotion;
using static Porchlight.Ui.Kit;

namespace Porchlight.Story;

/// <summary>The answers and the circles. Both stand under the speech bubble, so that the question stays in view.</summary>
static class ChoicesTemplate
{
    const float AnswerWidth = 760;
    const float AnswerHeight = 132;
    // An answer keeps to one line, shrinking before it wraps, and clear of the price that stands over the button's right end.
    const float AnswerInset = 100;
    const float CircleSize = 310;
    const float CircleSpacing = 340;
    const float CircleHeight = 270;
    // From a circle's middle to the far side of its price.
    const float CircleReach = CircleSize / 2 + 20;
    // The marks stand on their own circle's rim, the gift beside the price: further out, between two circles, the gift read as the
    // neighbour's.
    const float GiftX = -40;
    // How far into the stage the first character of a row reaches from its edge.
    const float CharacterReach = 540;
    const float EdgeRoom = 40;
    const float PickedHeight = 640;
    // The free badge fits its word up to this width, which still keeps clear of the next circle's gift and price.
    public const float FreeWidest = 200;
    public const float FreeLeast = 150;
    const float FreeX = 76;
    const float FreeInset = 10;
    const float PickedScale = 1.5f;
    const float PickSeconds = 0.45f;
    const float SpinSeconds = 0.5f;
    const string Disc = "Body/Pick";

    public static SceneObject Answers() =>
        Box("Answers",
                Box("Column", 0, 0).Pinned(Alignment.Bottom, 0, 370).Out(out var column),
                Balance().Inactive().Out(out var balance))
            .With(new SimpleChoiceDialogue { choiceTemplate = Answer(), choicesParent = column, balance = balance });

    public static SceneObject Circles(int count)
    {
        var slots = Enumerable.Range(0, count)
            .Select(index => Box($"Slot{index}", 0, 0).Pinned(Alignment.Bottom, SlotX(index, count), CircleHeight)).ToArray();
        return Box("Circles", Box("Body", slots).Containing(Balance()).With(new CanvasGroup()))
            .With(new Animator(HolderMotion(count)), new BigChoiceCircles { choiceTemplate = Circle(), choicesParents = slots })
            .Inactive();
    }

    static float SlotX(int index, int count) => (index - (count - 1) / 2f) * CircleSpacing;

    /// <summary>
    /// Moves the circles into the room that the rows of characters leave them, and shrinks them where that room is too narrow:
    /// a character in a lower corner stood over the nearest circle and its price.
    /// </summary>
    public static void FitBetween(SceneObject[] slots, bool leftTaken, bool rightTaken)
    {
        var half = MathF.Max(Screen.Height * 16f / 9, Screen.Width) / 2;
        var (left, right) = (-half + (leftTaken ? CharacterReach : EdgeRoom), half - (rightTaken ? CharacterReach : EdgeRoom));
        var needed = (slots.Length - 1) * CircleSpacing + 2 * CircleReach;
        var scale = MathF.Min(1, (right - left) / needed);
        var middle = (left + right) / 2;
        foreach (var (index, slot) in slots.Index())
        {
            slot.Rect.Position = new(middle + SlotX(index, slots.Length) * scale, CircleHeight);
            slot.LocalScale = new(scale, scale, 1);
        }
    }

    static SceneObject Balance() => Counters.Superstars().Pinned(Alignment.TopLeft, 190, -80).Playing(Motions.PopIn);

    static SceneObject Price(out Label amount) =>
        Surface("ui/badge-gold", 130, 68,
            Icon("icons/superstar", 84).At(-46, 4),
            Heading("", 70, 44, Tone.Gold.Outline()).At(24, 2).Out(out amount)).Named("Price");

    static ChoiceDialogue Answer() =>
        Box("Answer", AnswerWidth, AnswerHeight,
                Box("Body",
                    BlankButton("Pick", Tone.Teal, AnswerWidth, AnswerHeight - 14,
                        Heading("", 0, BodySize, Tone.Teal.Outline()).Stretched(AnswerInset, 0, AnswerInset, 0)
                            .Change<Label>(label => label.WrapsLast = true).Out(out Label text),
                        Price(out var cost).Pinned(Alignment.Right, 24).Out(out var price),
                        Picture("ui/round-green", 52, 52).Containing(Icon("glyphs/plus", 30).At(0, 2))
                            .Pinned(Alignment.Right, 88, 30).Playing(Motions.Pulse).Out(out var offer))
                        .Out(out Button button)).With(new CanvasGroup()))
            .With(new Animator(Appearing(new AnimationClip(Hide, HideSeconds).Including(PopOut)
                .AtEnd<ChoiceDialogue>(static answer => answer.Destroy()))))
            .Add(new ChoiceDialogue
            {
                click = button,
                mainText = text,
                superstarCost = cost,
                superstarCostObject = price,
                superstarOffer = offer,
                toDesaturate = [button.Owner.Child("Face").Require<Image>()],
            });

    static BigChoiceCircle Circle() =>
        Box("Circle", 0, 0,
                Box("Body", 0, 0,
                    Sunburst(CircleSize * 2).Inactive().Out(out var outline),
                    Pressable("Pick", Medallion(CircleSize,
                        Box("Picture", 200, 200).At(0, 6).With(new Image { KeepsAspect = true, IsRayTarget = false }, out var picture),
                        PackageContentItem.Build(160).At(0, 22).Inactive().Out(out PackageContentItem reward))).Out(out Button pick),
                    Box("Fragment", 0, 0,
                        Plate(320, 72, Heading("", 290, 34).Out(out Label title)).At(0, -180).Out(out var plate),
                        Price(out var amount).At(88, 122).Out(out var price),
                        FreeBadge().Out(out var free),
                        Icon("icons/gift", 92).Named("Gift").At(GiftX, 118).Playing(Motions.Bob).Out(out var gift)),
                    GreenButton("Claim", ("chest.claim", "CLAIM"), 280, 86).At(0, -230).Out(out Button claim)
                        .With(new Animator(RewardClaiming.Machine), new RewardClaiming()).Inactive()))
            .With(new Animator(CircleMotion()))
            .Add(new BigChoiceCircle
            {
                mainButton = pick,
                mainImage = picture,
                outline = outline,
                titleItem = plate,
                textMain = title,
                priceItem = price,
                priceText = amount,
                freeItem = free,
                freeText = free.Child("Text").Require<Label>(),
                giftIcon = gift,
                rewardItem = reward,
                claimRewardButton = claim,
            });

    static SceneObject FreeBadge() => Badge("", Tone.Green, FreeLeast, 68).Named("Free").At(FreeX, 126).Inactive()
        .Change(badge => badge.Child("Text").Stretched(FreeInset, 0, FreeInset, 3));

    // Options take the pointer only once they have arrived, so that clicking through the lines does not buy one.
    static StateMachine Appearing(AnimationClip hide) => new StateMachine(Show)
        .State(Show, new AnimationClip(Show, 2 * ShowSeconds).Including(PopIn)
            .Event(0, static piece => TakeClicks(piece, false)).Event(2 * ShowSeconds, static piece => TakeClicks(piece, true)),
            fromRest: true)
        .State(Hide, new AnimationClip(Hide, HideSeconds).Including(hide).Event(0, static piece => TakeClicks(piece, false)))
        .On(Hide, to: Hide);

    static void TakeClicks(SceneObject piece, bool takes) => piece.Child("Body").Require<CanvasGroup>().BlocksRays = takes;

    static StateMachine HolderMotion(int count)
    {
        var machine = Appearing(PopOut);
        for (var picked = 0; picked < count; picked++)
        {
            var clip = new AnimationClip(BigChoiceCircles.SelectTrigger(picked), 1)
                .Move($"Body/Slot{picked}", (0, 0, 0), (PickSeconds, -SlotX(picked, count), PickedHeight - CircleHeight, Ease.InOutQuad))
                .Fade("Body/Superstars", 1, 0, start: 0.8f);
            for (var slot = 0; slot < count; slot++)
                clip.Scale($"Body/Slot{slot}", 1, slot == picked ? PickedScale : 0, Ease.InOutQuad, end: PickSeconds);
            machine.State(clip).On(clip.Name, to: clip.Name);
        }

        return machine;
    }

    static StateMachine CircleMotion() => new StateMachine(Visible)
        .State(new AnimationClip(BigChoiceCircle.HideFragment, HideSeconds).Fade("Body/Fragment", 1, 0))
        .State(new AnimationClip(BigChoiceCircle.Spin, SpinSeconds)
            .ScaleX(Disc, (0, 1), (SpinSeconds / 2, 0, Ease.InQuad), (SpinSeconds, 1, Ease.OutBack))
            .Event<BigChoiceCircle>(SpinSeconds / 2, static circle => circle.IsRotatedHalf()))
        .State(new AnimationClip(Hide, PickSeconds).Scale("Body", 1, 0, Ease.InBack).Active("Body", (0, true), (PickSeconds, false)))
        .On(BigChoiceCircle.HideFragment, to: BigChoiceCircle.HideFragment)
        .On(BigChoiceCircle.Spin, to: BigChoiceCircle.Spin)
        .On(Hide, to: Hide);
}
