namespace Porchlight.Rules;

/// <summary>Shows a player who hesitates the most promising move.</summary>
public sealed class MatchThreeHints(MatchThreeSwapRule rule)
{
    const float PollSeconds = 0.1f;

    public Routine? hintRoutine;
    public bool isHintVisible;

    readonly float hintDelay = HintDelay;
    readonly List<ISlotContent> animatedByHint = [];

    readonly List<Int2> highlightedCells = [];

    SlotRenderer? _highlightRenderer;

    // The pulse of a highlight made ahead of its first hint, which starts from the beginning when that hint shows.
    ClipPlayer? pulseToRestart;

    /// <summary>The seconds of hesitation before a hint; at 0 there are none.</summary>
    public static float HintDelay => Manager.Find<ModelManager>()?.minigame.getHintDelay ?? 0;

    /// <summary>Made on first use; null under a rule that has no template for it.</summary>
    public SlotRenderer? highlightRenderer => _highlightRenderer.Exists() ? _highlightRenderer : MakeHighlight();

    /// <summary>Starts the wait for a hint afresh.</summary>
    public void Schedule()
    {
        Cancel();
        if (hintDelay <= 0)
            return;
        // The highlight is made while the board still moves, so that the frame at rest in which the hint shows makes nothing new.
        _ = highlightRenderer;
        hintRoutine = rule.StartRoutine(ShowHint());
    }

    /// <summary>Calls off a hint that has not been shown yet.</summary>
    public void Cancel() => hintRoutine?.Stop();

    public IEnumerator ShowHint()
    {
        if (Slot.interactive is not null || !SessionInfo.current.settings.showHints)
            yield break;

        var poll = Wait.Seconds(PollSeconds);
        while (!rule.Dialogues.dialogueEnded)
            yield return poll;

        var showTime = MathF.Max(Clock.Time, rule.Dialogues.timeDialogueEnded) + hintDelay;
        while (Clock.Time < showTime || rule.StateMachine.GetMode() != PlayingMode.Wait || rule.Swapping.isSwapping)
            yield return poll;

        if (rule.FieldAnalysis.FindMoves() is [_, ..] moves)
            Show(MostPromising(moves));
    }

    /// <summary>The first of the moves whose kind ranks highest.</summary>
    static Move MostPromising(List<Move> moves)
    {
        var best = moves[0];
        foreach (var move in moves)
        {
            if (move.metaInfo < best.metaInfo)
                best = move;
        }

        return best;
    }

    public void ClearHint()
    {
        ClearHighlight();
        foreach (var content in animatedByHint.Where(content => content.Exists()))
            content.animator?.StopCurrent();
        animatedByHint.Clear();
        isHintVisible = false;
    }

    public void ClearHighlight()
    {
        if (_highlightRenderer.Exists())
            _highlightRenderer.Clear();
    }

    public void DestroyHighlight()
    {
        if (_highlightRenderer.Exists())
            _highlightRenderer.Owner.Destroy();
    }

    static void PlaySound(Solution solution)
    {
        if (MatchThreeSwapRule.Sounds is { } sounds && solution.contents is [{ animator: { } animator }, ..])
            sounds.PlayChipHintAudio(animator);
        else
            Log.Error("Minigame manager can't play audio");
    }

    void Show(Move move)
    {
        ClearHint();
        move.SetRealFromAndTo();
        foreach (var content in move.solution.contents)
            Animate(content, content.slot.position == move.from ? Move.GetMoveAnimation(move.to, move.from) : ContentClip.HintCenter);
        PlaySound(move.solution);

        if (move.ShouldHighlightHint() && highlightRenderer is { } highlight)
            Highlight(highlight, move);
        if (move.metaInfo == MetaInformation.UseBomb && Slot.HasSlot(move.to)?.GetCurrentContent() is { } bomb)
            Animate(bomb, ContentClip.HintCenter);

        isHintVisible = true;
        Project.onHintShow?.Invoke();
    }

    SlotRenderer? MakeHighlight()
    {
        _highlightRenderer = rule.highlightRendererTemplate?.CloneOwner(FieldAssistant.main.sceneFolder);
        pulseToRestart = _highlightRenderer?.Owner.Find<ClipPlayer>();
        return _highlightRenderer;
    }

    // The cell that the move starts from, then those of the match, each once. The renderer keeps the list, and clears it with itself.
    void Highlight(SlotRenderer highlight, Move move)
    {
        highlightedCells.Clear();
        highlightedCells.Add(move.from);
        foreach (var content in move.solution.contents)
        {
            if (!highlightedCells.Contains(content.slot.position))
                highlightedCells.Add(content.slot.position);
        }

        if (pulseToRestart is { AutoPlay: { } pulse } player)
        {
            player.Stop();
            player.Play(pulse.Name);
        }

        pulseToRestart = null;
        highlight.Rebuild(highlightedCells);
    }

    void Animate(ISlotContent content, string clip)
    {
        content.PlayAnimation(clip);
        animatedByHint.Add(content);
    }
}
