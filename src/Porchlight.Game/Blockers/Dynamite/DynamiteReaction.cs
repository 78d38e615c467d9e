namespace Porchlight.Blockers;

/// <summary>Counts the alarm clocks down after each move. Once one has rung, the level is lost when the board next waits.</summary>
public sealed class DynamiteReaction : Reaction
{
    public override int GetPriority() => 200;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override IEnumerator React()
    {
        var clocks = ILiveContent.GetAll<Dynamite>(static clock => clock.isActiveContent);
        foreach (var clock in clocks)
        {
            clock.OnChangeLayer(--clock.layer);
            clock.animator?.Play(ContentClip.LayerDown);
        }

        if (clocks.FindAll(static clock => clock.layer < 1) is not [_, ..] ringing)
            yield break;

        Project.onPlayingModeChanged.Add(FailAtWait);
        ringing.ForEach(static clock => clock.Explosion());
        yield return ReactionResult.Gravity;
    }

    static void FailAtWait(PlayingMode mode)
    {
        if (mode == PlayingMode.Wait)
            SessionInfo.current.rule.StateMachine.Fail();
    }
}
