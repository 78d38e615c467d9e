using R3;
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>
/// The wheel among the hub's icons: grey while it counts down the wins to a free spin, in colour when one is ready. While locked it
/// names the level where it opens instead of a count, since the spins' counter stands still until then and a count of the wins to
/// that level would jump up as the wheel opens.
/// </summary>
public sealed class WheelButton : Component
{
    public required Image icon;
    public required Button button;
    public required Button devForceButton;
    public required Label text;

    bool isOpening;
    bool isReadyToBeShown;
    int levelsForNextSpin;

    static WheelOfFortuneManager Wheels => Manager.Get<WheelOfFortuneManager>();

    bool isReadyToBeClaimed => isReadyToBeShown && levelsForNextSpin == 0;

    public static SceneObject Build()
    {
        var piece = HubIcons.Icon("WheelButton", "hub/wheel", caption: "").Out(out Button button).Out(out Label text);
        text.Wraps = false;
        return piece
            .Containing(RoundButton("Force", "check", ("tip.developer.force", "Make the free spin ready"), Tone.Violet, 56).Pinned(Alignment.TopRight).Out(out Button force))
            .With(new WheelButton { icon = piece.Child("Face/Icon").Require<Image>(), button = button, devForceButton = force, text = text });
    }

    protected override void OnEnabled()
    {
        devForceButton.Owner.Active = DeveloperModeBehaviour.isDeveloper;
        devForceButton.AddClickListener(() => Show(levelsLeft: 0, isUnlocked: true));
        button.AddClickListener(OnClick);
        Show(Wheels.GetLevelsForNextFreeSpin(), Wheels.IsUnlocked);
    }

    protected override void OnFirstFrame() =>
        Wheels.Recounted.Where(_ => Owner.Active).Subscribe(_ => Show(Wheels.GetLevelsForNextFreeSpin(), Wheels.IsUnlocked)).AddTo(this);

    void Show(int levelsLeft, bool isUnlocked)
    {
        (levelsForNextSpin, isReadyToBeShown) = (levelsLeft, isUnlocked);
        text.Text = !isUnlocked ? OpensAt(Wheels.chestModel.wheelShowIconLevel)
            : isReadyToBeClaimed ? Texts.Get("wheel.ready", "Wheel ready!")
            : WinsToGo(levelsLeft);
        // The count stays on one line, on a plate as wide as it needs.
        HubIcons.FitCaption(Owner, text, HubIcons.WidestCaption);
        if (isReadyToBeClaimed)
            icon.Material = null;
        else
            Manager.Get<ColorManager>().Desaturate(icon);
    }

    static string OpensAt(int level) => Texts.Get("wheel.opens.at", "From level {0}").Formatted(level);

    static string WinsToGo(int levelsLeft) =>
        Texts.Counted("wheel.spin.in", "{0} wins to go", levelsLeft);

    void OnClick()
    {
        var toasts = Manager.Get<ToastManager>();
        if (!isReadyToBeShown)
        {
            var advice = Texts.Get("wheel.showicon.desc", "Play more minigames to unlock");
            toasts.EnqueuePointing("wheel.showicon.desc", advice.Formatted(Wheels.chestModel.wheelShowIconLevel), Owner);
        }
        else if (!isReadyToBeClaimed)
        {
            var advice = Texts.Counted("wheel.lvlstounlock", "Win {0} more levels for a free spin", Wheels.GetLevelsForNextFreeSpin());
            toasts.EnqueuePointing("wheel.lvlstounlock", advice, Owner);
        }
        else if (!isOpening && !Wheels.isWheelPushed)
        {
            isOpening = true;
            Wheels.PushWheel(() => isOpening = false, null);
        }
    }
}
