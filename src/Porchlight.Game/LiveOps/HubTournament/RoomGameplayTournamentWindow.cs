/*
 * Receives the tournament's statuses, fills the bucket up with bots and shows the places. Init
 * prepares an opening and leaves the loading text up; OnTournamentDataReceived then sorts the
 * players and, by the status, either collects the prize or draws the rows. The first standings
 * after an opening also scroll to the player and can animate a climb. The rows are kept and set up
 * again, so a slot belongs to a place and not to a player.
 */
using Porchlight.States;

namespace Porchlight.LiveOps;

/// <summary>The tournament's standings, shown inside the hub. It hears the server's status even while it is closed.</summary>
public sealed partial class RoomGameplayTournamentWindow : Component
{
    /// <summary>
    /// The key in the rewards table for a place that has no entry of its own.
    /// </summary>
    const int AnyOtherPlace = -1;

    /// <summary>In the order of the places; the first stands above the list that scrolls.</summary>
    public required List<TournamentPlayerSlot> listOfSlots;

    public required TournamentStandingsAnimator standingsAnimator;
    public required ScrollView scroll;
    public required SceneObject listHolder;
    public required SceneObject loadingIndicator;
    public required Label loadingText;
    public required Label timeText;
    public required Button playButton;
    public required Button tutorialButton;
    public required Button[] quitButtons;

    /// <summary>Rows are drawn only while they lie strictly between these two, the first-place slot above and a mark below.</summary>
    public required SceneObject topBoundary;

    public required SceneObject bottomBoundary;

    TournamentResponse? lastTournamentResponse;
    /// <summary>
    /// Set by Init and cleared by the first standings drawn, so later polls leave the player's own
    /// scrolling alone.
    /// </summary>
    bool showPlayer;

    public List<TournamentPlayerData> sortedPlayers { get; private set; } = [];

    static MiscModel Settings => Manager.Get<ModelManager>().misc;

    public void Init(Action onPlay, Action onQuit, TournamentBigTutorial tutorial, bool isFullTournament)
    {
        (hasReceivedReward, showPlayer) = (false, true);
        ShowLoading(Texts.Get("tournament.loading", "Fetching the standings…"));
        playButton.AddClickListener(onPlay);
        tutorialButton.AddClickListener(tutorial.Show);
        foreach (var quit in quitButtons)
        {
            quit.Owner.Active = !isFullTournament;
            quit.AddClickListener(onQuit);
        }
        if (TournamentManager.ShowTutorialOnRoomGameplayEntered)
        {
            TournamentManager.ShowTutorialOnRoomGameplayEntered = false;
            tutorial.Show();
        }
        // Init runs at each opening; removing the handler first keeps it from being added twice.
        scroll.Scrolled.Remove(HandleSlotVisibility);
        scroll.Scrolled.Add(HandleSlotVisibility);
        AdjustSlotListSize();
    }

    /// <summary>One row for each place of a full bucket below the first, which has a slot of its own.</summary>
    public void AdjustSlotListSize()
    {
        // With a bucket size of 10, rows is 9 and listOfSlots ends at 10, the first slot included.
        // A size of 0 still leaves that one.
        var rows = Math.Max(0, Settings.GetTournamentMaxBucketSize() - 1);
        while (listOfSlots.Count - 1 < rows)
            listOfSlots.Add(TournamentPlayerSlot.Build().Spawn(scroll.Content).Require<TournamentPlayerSlot>());
        while (listOfSlots.Count - 1 > rows)
        {
            listOfSlots[^1].Owner.Destroy();
            listOfSlots.RemoveAt(listOfSlots.Count - 1);
        }
    }

    /// <summary>Draws only the rows in sight. The first-place slot always is.</summary>
    public void HandleSlotVisibility(Vector2 _ = default)
    {
        var (top, bottom) = (topBoundary.Position.Y, bottomBoundary.Position.Y);
        foreach (var slot in listOfSlots.Skip(1))
            slot.ChangeRendererState(IsSlotVisible(slot.Owner.Position.Y, top, bottom));
    }

    static bool IsSlotVisible(float y, float top, float bottom) => y > bottom && y < top;

    /// <summary>Null shows the last status again.</summary>
    public void OnTournamentDataReceived(TournamentResponse? response)
    {
        if ((lastTournamentResponse = response ?? lastTournamentResponse) is not { } status)
            return;
        TournamentManager.CurrentBucketId = status.bucketId ?? "";
        sortedPlayers = TournamentBots.FillTournamentSlots(status.data ?? []);
        // The prize is collected even while the window is closed. Rows are not redrawn during an
        // animation, as BuildPlayerList would set them up anew under it; a later status catches
        // up.
        if (status.isFinished)
            CollectReward(status);
        else if (RoomGameplay.isTournamentWindowOpen && IsRunning && !standingsAnimator.isAnimating)
            ShowStandings(status);
    }

    public void OnTournamentUpdateRequestFailed()
    {
        Log.Info("Tournament request failed");
        foreach (var slot in listOfSlots.Skip(1))
            slot.EnableFX(false);
        // Seen only while the loading indicator is up; standings already on screen keep their
        // places.
        loadingText.Text = "\n" + Texts.Get("tournament.nointernet.oninit",
            "Data download failed. To receive and view tournament points, you need a stable Internet connection on your device.");
    }

    void ShowLoading(string text) => (loadingIndicator.Active, listHolder.Active, loadingText.Text) = (true, false, text);

    void ShowStandings(TournamentResponse status)
    {
        (loadingIndicator.Active, listHolder.Active, timeText.Text) = (false, true, status.TimeLeftText());
        BuildPlayerList();
        // The points go into the saved bots, not into the list just drawn, so they show with the
        // next status.
        TournamentBots.GiveBotsPointsPeriodically();
        if (showPlayer)
            HandleProgressAnimation();
        showPlayer = false;
    }

    void BuildPlayerList()
    {
        var rewards = Settings.GetRewardsForTournament();
        // More real players than the bucket size can arrive, as bots only fill what is missing.
        while (listOfSlots.Count < sortedPlayers.Count)
            listOfSlots.Add(TournamentPlayerSlot.Build().Spawn(scroll.Content).Require<TournamentPlayerSlot>());
        foreach (var (index, slot) in listOfSlots.Index())
        {
            slot.Owner.Active = index < sortedPlayers.Count;
            if (slot.Owner.Active)
                slot.Setup(index + 1, sortedPlayers[index],
                    rewards.GetValueOrDefault(index + 1) ?? rewards.GetValueOrDefault(AnyOtherPlace));
        }
        // HandleSlotVisibility compares the rows' positions, so they have to be laid out first.
        LayoutDriver.Rebuild(listHolder);
        HandleSlotVisibility();
    }

    void HandleProgressAnimation()
    {
        var current = sortedPlayers.FindIndex(player => player.IsThisPlayer);
        LayoutDriver.Rebuild(listHolder);
        scroll.StopMovement();
        scroll.VerticalPosition = 1;
        // The first place stands outside the list that scrolls; -1, no player found, needs no
        // scrolling either.
        if (current > 0)
            scroll.Reveal(listOfSlots[current].Owner);
        if (current >= 0)
            ShowProgressAnimation(current);
    }

    void ShowProgressAnimation(int current)
    {
        // OldPlayerPlace is saved below as a zero-based index, like current. From 7 to 4 is a
        // climb, and the slot at 5 is then the one overtaken; showScoreProgress alone animates the
        // player's slot without one.
        var hasClimbed = current < TournamentManager.OldPlayerPlace && TournamentManager.hasPlayedTournamentMatch;
        if (hasClimbed)
            TournamentManager.hasPlayedTournamentMatch = false;
        if (hasClimbed || TournamentManager.showScoreProgress)
        {
            var overtaken = hasClimbed && current + 1 < sortedPlayers.Count ? listOfSlots[current + 1] : null;
            standingsAnimator.Animate(listOfSlots[current], overtaken);
        }
        (TournamentManager.showScoreProgress, TournamentManager.OldPlayerPlace) = (false, current);
    }
}
