using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>Who waits for the first spin.</summary>
public sealed class WheelUnlockStateParam : StartParameter
{
    public Action? onWheelFinish;
}

/// <summary>Introduces the wheel of fortune, and leads to it.</summary>
public sealed class WheelUnlockState : VandrelState<WheelUnlockConnector>
{
    public const string wheelShownPrefKey = "wheel.unlock.shown";

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        connector.button.AddClickListener(() =>
        {
            CloseScreen();
            Manager.Get<WheelOfFortuneManager>().PushWheel(null, (startParameter as WheelUnlockStateParam)?.onWheelFinish);
        });
    }
}

/// <summary>The widgets of <see cref="WheelUnlockState"/>.</summary>
public sealed class WheelUnlockConnector : UIConnector
{
    public required Button button;

    [Template("States/WheelUnlockState")]
    static SceneObject Build() =>
        Popup("WheelUnlock", size: new(940, 800), ("wheel.title", "Wheel of Fortune"),
            Showpiece("hub/wheel", 300),
            Paragraph(("wheel.unlock.text", "Win levels to earn free spins. Your first one is ready!"), 780, 130),
            GreenButton("Spin", ("wheel.spin", "Spin!"), width: 440).Out(out Button button))
        .With(new WheelUnlockConnector { button = button });
}
