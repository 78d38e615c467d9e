using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The turning part of a wheel. Its clips make whole turns, and its picture adds the part of one that decides the prize.</summary>
public sealed class WheelSpinner : Component
{
    const string SpinUp = "spin";
    const string RunOut = "runOut";
    const string HasResponse = "hasResponseFromServer";
    const float FaceSize = 800;
    const float RunOutSeconds = 4;
    const float LookSeconds = 0.6f;

    static readonly StateMachine machine = new StateMachine("idle")
        .State(new AnimationClip(SpinUp, 1).Turn("", 0, -360, Ease.InQuad)
            .Event<WheelSpinner>(0, spinner => spinner.OnStartSpinAnimation())
            .AtEnd<WheelSpinner>(spinner => spinner.OnStopSpinAnimation()))
        .State(new AnimationClip(RunOut, RunOutSeconds + LookSeconds).Turn("", -360, -1440, Ease.OutCubic, end: RunOutSeconds)
            .AtEnd<WheelSpinner>(spinner => spinner.OnAnimationSpinningEnded()))
        .On(SpinUp, to: SpinUp)
        .When(HasResponse, true, from: SpinUp, to: RunOut, exitTime: 1);

    public required Animator animator;
    public required SceneObject spinnerImage;

    /// <summary>How many degrees off the middle of its slot the wheel stops, by a draw from 0 to 1.</summary>
    public Curve<float> animationCurve = Curve.Of((0, -16f), (1, 16f, Ease.Linear));

    Action? onStoppedSpinning;
    Action? onStartSpinAnimation;
    Action? onStopSpinAnimation;

    public float Degrees => Owner.LocalAngle + spinnerImage.LocalAngle;

    public static SceneObject Build(string face) =>
        Box("Spinner", FaceSize, FaceSize,
                Icon(face, FaceSize).Containing([.. Enumerable.Range(0, Wheel.SlotCount).Select(WheelSlot.Build)]).Out(out var image))
            .With(new Animator(machine), out var animator)
            .With(new WheelSpinner { animator = animator, spinnerImage = image });

    public void Spin(Action onStopped, Action onStartAnimation, Action onStopAnimation)
    {
        (onStoppedSpinning, onStartSpinAnimation, onStopSpinAnimation) = (onStopped, onStartAnimation, onStopAnimation);
        animator.SetTrigger(SpinUp);
    }

    public void SetIndex(int index)
    {
        animator.SetBool(HasResponse, true);
        spinnerImage.TurnTo(animationCurve.At(Chance.Particles.Value) - Wheel.SlotDegrees * index, RunOutSeconds, Ease.InOutQuad);
    }

    public void OnStartSpinAnimation() => onStartSpinAnimation?.Invoke();

    public void OnStopSpinAnimation() => onStopSpinAnimation?.Invoke();

    public void OnAnimationSpinningEnded() => onStoppedSpinning?.Invoke();
}
