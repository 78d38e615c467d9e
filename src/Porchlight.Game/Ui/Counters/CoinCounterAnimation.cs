namespace Porchlight.Ui;

/// <summary>Counts the first label below an object up, and bumps the first animator there at the start and the end.</summary>
public static class CoinCounterAnimation
{
    public const string Bump = "Bump";

    const float Seconds = 1;

    /// <summary>For an object that holds a counted label.</summary>
    public static StateMachine Machine { get; } = new StateMachine("Idle")
        .State(Motions.Bump, then: "Idle")
        .On(Bump, to: Bump);

    public static void Animate(SceneObject obj, int start, int to)
    {
        var (label, animator) = (obj.FindInChildren<Label>(), obj.FindInChildren<Animator>());
        FloatAnimator.CreateNewAnimation(Step, 0, 1, Seconds, () => Show(to, bump: true));

        void Step(float progress)
        {
            var value = (int)double.Lerp(start, to, progress);
            Show(value, bump: value == 0);
        }

        void Show(int value, bool bump)
        {
            if (label.Exists())
                label.Text = ShownNumber.Of(value);
            if (bump && animator.Exists())
                animator.SetTrigger(Bump);
        }
    }
}
