/*
 * Fills and animates the quest panel. Init must run first, since it stores the event that the
 * other methods read; SetupQuestData then fills in the marks and the current step, and
 * ShowNextSubquestWithAnimator picks the view and starts the animation. The constants at the top
 * are also the names that the template's state machine uses.
 */
namespace Porchlight.LiveOps;

/// <summary>A quest's panel: the current step with its progress and rewards, or the congratulations.</summary>
public sealed class QuestPanelProgressController : Component
{
    public const string ShowPanel = "ShowPanel";
    public const string ShowCompleteState = "ShowCompleteState";
    public const string ShouldShowStartAnim = "ShouldShowStartAnim";

    public required QuestRewardController[] questRewards;
    public required Label title;
    public required Label targetDescText;
    public required Image targetIcon;
    public required Label progressText;
    public required Label timer;
    public required Slider taskProgressBar;
    public required SceneObject stepMarks;
    public required SceneObject stepView;
    public required SceneObject completeView;
    public required Button playButton;
    public required Button doneButton;
    public required Button closeButton;

    LiveOp liveOp = null!;
    bool showsStartAnimation;

    public int progress => liveOp.GetCurrentStepIndex();

    public void Init(LiveOp quest, Action onStart, Action onBack, bool showStartAnimation)
    {
        (liveOp, showsStartAnimation) = (quest, showStartAnimation);
        title.Text = Texts.Get(quest.nameKey, "Event");
        timer.Text = LiveOpIcon.LiveopTimer(quest.endDate) ?? "";
        closeButton.AddClickListener(onBack);
        doneButton.AddClickListener(onBack);
        // The panel's screen is closed before onStart runs; the other way round, the close would
        // follow whatever screens onStart had opened.
        playButton.AddClickListener(() =>
        {
            UIConnector.CloseScreenOf(Owner);
            onStart();
        });
    }

    public void SetupQuestData()
    {
        // Marks are added to the row, not replaced, so this expects a fresh panel.
        foreach (var (index, each) in liveOp.rewards.Index())
            QuestPanelTemplate.StepMark(index + 1, isDone: each.claimed, isCurrent: index == progress).Spawn(stepMarks);
        if (liveOp.GetCurrentStep() is not { } step)
            return;
        foreach (var (index, slot) in questRewards.Index())
        {
            // With two rewards, slots 0 and 1 are filled and the third is hidden; the same test
            // keeps the index within the list.
            slot.Owner.Active = index < step.rewards.Count;
            if (slot.Owner.Active)
                slot.Setup(step.rewards[index]);
        }
        targetDescText.Text = step.GetDescription();
        targetIcon.Sprite = LiveOp.GetTargetSprite(step.type) ?? targetIcon.Sprite;
        UpdateTaskProgress(step);
    }

    public void ShowNextSubquestWithAnimator()
    {
        var animator = Owner.Require<Animator>();
        (stepView.Active, completeView.Active) = (!liveOp.finished, liveOp.finished);
        // The flag is set before the trigger, because it decides whether ShowPanel goes on to
        // NewStep.
        animator.SetBool(ShouldShowStartAnim, showsStartAnimation);
        animator.SetTrigger(liveOp.finished ? ShowCompleteState : ShowPanel);
        // A completed quest is reported here; Quest.OnExpired reports those whose last step is
        // unclaimed.
        if (liveOp.finished)
            EventStatSender.OnQuestLiveOpEndEvent(liveOp);
    }

    void UpdateTaskProgress(LiveOpSteps step)
    {
        progressText.Text = $"{step.currentCount} / {step.required}";
        // 3 of 4 gives 0.75. The cast avoids whole-number division, and a requirement of 0 is
        // divided as 1.
        taskProgressBar.Value = (float)step.currentCount / Math.Max(1, step.required);
    }
}
