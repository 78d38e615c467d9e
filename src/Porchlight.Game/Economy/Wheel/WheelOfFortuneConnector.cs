using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="WheelOfFortuneState"/>.</summary>
public sealed class WheelOfFortuneConnector : UIConnector
{
    const float TimeoutSeconds = 5;

    public required Button spinButton;
    public required Button quitButton;
    public required Button devQuitButton;
    public required Label spinText;
    public required Label title;
    public required Label invitation;
    public required Wheel normalWheel;
    public required Wheel premiumWheel;
    public required Animator panelAnimator;
    public required Animator windowAnimator;
    public required SceneObject waitObject;

    Action? onShownAnimationEnded;
    Action? onChangeToPremium;
    Action? onCloseAnimationEnded;
    IDisposable? timeout;

    public void Init(Action onShown, Action onPremium, Action onClosed)
    {
        (onShownAnimationEnded, onChangeToPremium, onCloseAnimationEnded) = (onShown, onPremium, onClosed);
        title.Text = Texts.Get("wheel.title", "Wheel of Fortune");
        invitation.Text = Texts.Get("wheel.free.invitation", "Every spin wins a prize. This one is on the house!");
        spinText.Text = Texts.Get("wheel.free.spin.text", "Free spin");
        devQuitButton.Owner.Active = DeveloperModeBehaviour.isDeveloper;
    }

    public void ShowFlare(bool shown) => panelAnimator.SetBool(WheelMotion.NoFlare, !shown);

    public void StartTimeout(Action onTimeout) => timeout ??= Timers.After(TimeoutSeconds, () =>
    {
        timeout = null;
        onTimeout();
    }).AddTo(this);

    /// <summary>Answers false when it is too late, because the time has run out.</summary>
    public bool StopTimeout()
    {
        var wasRunning = timeout is not null;
        timeout?.Dispose();
        timeout = null;
        return wasRunning;
    }

    public void OnShownAnimationEnded() => onShownAnimationEnded?.Invoke();

    public void OnChangeToPremium()
    {
        (normalWheel.Owner.Active, premiumWheel.Owner.Active, quitButton.Owner.Active) = (false, true, true);
        title.Text = Texts.Get("wheel.premium.title", "Golden wheel");
        invitation.Text = Texts.Get("wheel.premium.invitation", "One more spin, with far bigger prizes?");
        spinText.Text = Manager.Get<AbstractIAPManager>().GetProductPrice(Manager.Get<ModelManager>().iap.GetWheelIAPName());
        Manager.Get<AudioManager>().PlaySound("sounds/sparkle_01");
        onChangeToPremium?.Invoke();
    }

    public void OnCloseAnimationEnded() => onCloseAnimationEnded?.Invoke();

    [Template("States/WheelOfFortuneState")]
    static SceneObject Build() =>
        Box("WheelOfFortune",
            Backdrop("wheel/garden"),
            Box("Wheels", Wheel.Size, Wheel.Size,
                Box("Flare", Sunburst(1500)).With(new CanvasGroup()).With(new Animator(WheelMotion.Flare), out var flare),
                Picture("wheel/stand", 560, 420).At(0, -310),
                Wheel.Build("free").Out(out Wheel normal),
                Wheel.Build("premium").Inactive().Out(out Wheel premium)).At(-380, 30),
            TitledPanel(new(700, 720), "",
                [
                    Showpiece("icons/gift", 200),
                    Paragraph("", 570, 160).Out(out Label invitation),
                    GreenButton("Spin", "", width: 460).Out(out Button spin).Out(out Label spinText),
                ])
                .OutTitle(out var title)
                .Containing(CloseButton().Pinned(Alignment.TopRight, -10, -26).Inactive().Out(out Button quit)).Named("Booth").At(510, -20),
            RoundButton("DeveloperQuit", "close", ("tip.developer.quit", "Leave the wheel"), Tone.Violet).Docked(Alignment.TopLeft, 30, -30).Out(out Button devQuit),
            WaitVeil().Out(out var wait))
        .With(new Animator(WheelMotion.Window), out var window)
        .With(new WheelOfFortuneConnector
        {
            spinButton = spin,
            quitButton = quit,
            devQuitButton = devQuit,
            spinText = spinText,
            title = title,
            invitation = invitation,
            normalWheel = normal,
            premiumWheel = premium,
            panelAnimator = flare,
            windowAnimator = window,
            waitObject = wait,
        });
}
