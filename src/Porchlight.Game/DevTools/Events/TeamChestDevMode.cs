/*
 * Build lays out the sheet of labels and controls and attaches the component that owns them, shown
 * only to developers. The window then calls Init every frame with its event and status; when
 * either of them or the number of slots differs from the last call, the labels are refilled and
 * the controls bound again. The handlers read the event from its field at the click, so they act
 * on the latest one. The choice to hide ids is static, shared by every panel and by the window's
 * requests.
 */
using static Porchlight.DevTools.DevKit;
using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>The developers' panel on the team chest's window: the bucket's numbers, points for the chest, and its status in the log.</summary>
public sealed class TeamChestDevMode : Component
{
    const float FactWidth = 440;

    public required Label cooldownText;
    public required Label bucketIdText;
    public required Label bucketFinishedText;
    public required Label bucketNumbers;
    public required Toggle hideIdsToggle;
    public required Button addPointsButton;
    public required Button printBucketStatus;
    public required SceneObject slotParent;
    public required TextField amountOfPoints;

    LiveOp? liveOp;
    TeamChestBucketStatus? status;
    /// <summary>
    /// No child count can be -1, so the first Init gets past the comparison and fills the panel.
    /// </summary>
    int shownSlots = -1;

    /// <summary>Whether the window's own status requests ask the server to leave out the players' ids. The panel's printout always does.</summary>
    public static bool hideIds { get; set; } = true;

    public static SceneObject Build(SceneObject slotParent)
    {
        // Out hands each control out of the nested layout so that the initializer below can assign
        // it. The numbers label is sized for three lines, which matches the three that FillLabels
        // writes.
        var sheet = Sheet(960, 300,
            Row(30,
                Column(4, Line("Cooldown", FactWidth).Out(out Label cooldown), Line("BucketId", FactWidth).Out(out Label bucketId),
                    Line("Finished", FactWidth).Out(out Label finished)),
                Line("Numbers", FactWidth).Sized(FactWidth, 3 * LineSize * 1.4f).Out(out Label numbers)),
            Row(10,
                Field("Points", "Points", 160).Out(out TextField points), Action("AddPoints", "Add points", 210).Out(out Button add),
                Action("PrintStatus", "Print", 210).Out(out Button print),
                OnOffSwitch("HideIds").Out(out Toggle hide), Heading("Hide ids", 130, LineSize, Palette.Shadow)));
        // ActivateWhenDeveloper is given the sheet, not the box around it, so the box that carries
        // both components is not among the objects it switches.
        return Box("DevMode", sheet.At(236, -268))
            .With(new ActivateWhenDeveloper { objects = [sheet] })
            .With(new TeamChestDevMode
            {
                cooldownText = cooldown,
                bucketIdText = bucketId,
                bucketFinishedText = finished,
                bucketNumbers = numbers,
                hideIdsToggle = hide,
                addPointsButton = add,
                printBucketStatus = print,
                slotParent = slotParent,
                amountOfPoints = points,
            });
    }

    /// <summary>The window calls this every frame; it does the work only when something has changed.</summary>
    public void Init(LiveOp liveOp, TeamChestBucketStatus status)
    {
        // The slot count is compared too, since slots can be added while the event and status stay
        // the same, for example from 10 to 12. A changed cooldown or member limit alone does not
        // refresh the labels.
        if (liveOp == this.liveOp && status == this.status && slotParent.Children.Count == shownSlots)
            return;

        (this.liveOp, this.status, shownSlots) = (liveOp, status, slotParent.Children.Count);
        // Follows the assignment above because the numbers include shownSlots.
        FillLabels(status);
        BindControls();
    }

    void FillLabels(TeamChestBucketStatus shown)
    {
        cooldownText.Text = $"Refresh cooldown: {Manager.Get<ModelManager>().events.teamChestRefreshCooldown} seconds";
        bucketIdText.Text = $"BucketId: {shown.bucketId}";
        bucketFinishedText.Text = $"IsBucketFinished: {shown.isBucketFinished}";
        // A status without a player list counts as 0 people.
        bucketNumbers.Text = $"AmountOfPeople: {shown.players?.Count ?? 0}\nAmountOfSlots: {shownSlots}"
            + $"\nMaxAMountOfPeople: {Manager.Get<ModelManager>().social.communityMaxMembers}";
    }

    void BindControls()
    {
        addPointsButton.AddClickListener(() =>
        {
            if (liveOp is not null && TryReadNumber(amountOfPoints.Text, out var points))
                BadServer.get.LiveOpTeamChestOnLevelWon(liveOp.uiq, points, null, null);
        });
        // The event cannot be null here: the button is bound only from Init, after the field has
        // been set.
        printBucketStatus.AddClickListener(() => BadServer.get.LiveOpTeamChestGetStatus(liveOp!.uiq,
            reply => Log.Info(PlayerId.Conceal(reply)), () => Log.Info("Failed to request status"), hideIds: true));
        // The static value may have been changed on an earlier panel, so the toggle takes it over,
        // and silently, as this is not a choice by the user.
        hideIdsToggle.SetSilently(hideIds);
        // Init binds again after every change; without this, handlers would pile up on the toggle.
        hideIdsToggle.Changed.Clear();
        hideIdsToggle.Changed.Add(on => hideIds = on);
    }
}
