using static Porchlight.Story.BigChoiceTelephone;
using static Porchlight.Story.StageMotion;
using static Porchlight.Ui.Kit;

namespace Porchlight.Story;

/// <summary>The telephone: a portrait, and beside it either the people to ring or the ringing set.</summary>
static class TelephoneTemplate
{
    const string Dial = "Body/Dial";
    const string Line = "Body/Line";
    const string Ringing = "ringing";
    const string Vibrating = "vibrating";

    public static SceneObject Build() =>
        Box("Telephone", 860, 440,
                Panel(860, 440,
                    Inset(270, 330,
                        Icon("dialogues/telephone", 200).Out(out var nobody),
                        Box("Avatar", 250, 250).With(new Image { KeepsAspect = true, IsRayTarget = false }, out var avatar)).At(-245, 4),
                    Box("Dial", 0, 0,
                        Row(gap: 8).Named("Numbers").At(0, 66).Out(out var numbers),
                        GreenButton("Call", "", 400, 104).At(0, -110).Out(out Button call).Out(out Label callText)).At(142, 0),
                    Box("Line", 0, 0,
                        Icon("dialogues/telephone", 230).At(0, 40),
                        Caption("", 440, 44).At(0, -120).Out(out Label status)).At(142, 0))
                    .Named("Body").With(new CanvasGroup())
                    .Change<Image>(panel => panel.IsRayTarget = false))
            .Pinned(Alignment.Bottom, 0, 228)
            .With(new Animator(Machine()), new BigChoiceTelephone
            {
                numberTemplate = Number(),
                numberParent = numbers,
                mainAvatar = avatar,
                nothingSelectedObject = nobody,
                callButton = call,
                callText = callText,
                animationText = status,
            })
            .Inactive();

    static BigChoiceNumber Number() =>
        Pressable("Number",
                Card(160, 210,
                    Icon("icons/gift", 132).At(0, 30).Out(out Image avatar),
                    Caption("", 140, SmallSize).At(0, -62).Out(out Label name)).Out(out Image card))
            .Change<ControlLook>(look => look.greysOut = false).Out(out Button button)
            .Add(new BigChoiceNumber { background = card, avatar = avatar, button = button, text = name });

    static AnimationClip Showing(string name, float seconds, bool dial) =>
        new AnimationClip(name, seconds).Active(Dial, dial).Active(Line, !dial);

    static AnimationClip Shaking(string name, string path, float angle, bool dial) => Showing(name, 0.9f, dial)
        .Turn(path, (0, 0), (0.06f, angle), (0.16f, -angle), (0.26f, angle), (0.36f, -angle), (0.44f, 0), (0.9f, 0)).Looping();

    static StateMachine Machine() => new StateMachine(Show)
        .State(Showing(Show, ShowSeconds, dial: true).Including(PopIn).Active("Body", true), then: Visible, fromRest: true)
        .State(Showing(Interrupt, ShowSeconds, dial: false).Including(PopIn).Active("Body", true), then: Ringing, fromRest: true)
        .State(Shaking(Vibrating, "Body", 1.5f, dial: true))
        .State(Shaking(Ringing, $"{Line}/Icon", 9, dial: false), fromRest: true)
        .State(Showing(PickUp, ShowSeconds, dial: false).Scale("Body/Inset", (0, 1), (0.12f, 1.08f), (ShowSeconds, 1)), fromRest: true)
        .State(new AnimationClip(Hide, HideSeconds).Including(PopOut).Active("Body", (0, true), (HideSeconds, false)))
        .On(Hide, to: Hide)
        .On(Calling, from: [Show, Visible, Vibrating], to: Ringing)
        .On(PickUp, from: Ringing, to: PickUp)
        .When(ShouldVibrate, true, from: Visible, to: Vibrating);
}
