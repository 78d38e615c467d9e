namespace Porchlight.Economy;

/// <summary>Pops its object in whenever that becomes active, and out again on request.</summary>
public sealed class RewardClaiming : Component
{
    public const string Show = "Show";

    public static StateMachine Machine { get; } = NewMachine();

    /// <summary>A machine of its own that pops in and shrinks away, for a piece that adds states to it.</summary>
    public static StateMachine NewMachine() => new StateMachine(Show)
        .State(Show, Motions.PopIn)
        .State(new AnimationClip(nameof(Hide), PopupMotion.HideSeconds).Scale("", 1, 0, Ease.InQuad))
        .On(Show, to: Show)
        .On(nameof(Hide), to: nameof(Hide));

    public void Hide() => Owner.Require<Animator>().Play(nameof(Hide));

    protected override void OnEnabled() => Owner.Require<Animator>().Play(Show);
}
