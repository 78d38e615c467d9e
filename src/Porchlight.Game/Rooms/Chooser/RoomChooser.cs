/*
 * Opens the chooser, fills it with one season at a time and enters the room that is picked.
 * ShowSeason is the centre: it stores the season, has SpawnEpisodes replace the cards and jumps to
 * the room to play next. The other parts of the class share currentSeasonData, episodes and index
 * with it, so these change together there. Leaving goes through RoomGameplay.EnterRoom, both from
 * a card and from Close.
 */
namespace Porchlight.States;

/// <summary>The screen on which the player picks a room. Here rooms are called episodes, and come in seasons.</summary>
public sealed partial class RoomChooser : VandrelState<RoomChooserConnector>
{
    const float MusicFadeSeconds = 2;
    const float SlideSeconds = 0.5f;

    LevelManager.SeasonData currentSeasonData;

    /// <summary>One for each slot of the season. That of a missing room is null.</summary>
    EpisodeRepresentation?[] episodes = [];

    public override bool hideUiOnPause => false;

    protected override bool canForceUpdate => true;

    static LevelManager Rooms => Manager.Get<LevelManager>();

    public override void StartState(StartParameter? startParameter)
    {
        var parameter = (RoomChooserParameter)startParameter!;
        base.StartState(parameter);
        ReportGameMode();
        // The rating request gives way to an offer that was shown. Without an OfferpackManager the
        // result is null, which counts as not shown.
        if (parameter.allowPushingOnStart && Manager.Find<OfferpackManager>()?.TryToShowPack("RoomChooser", null) != true)
            Manager.Get<RateUsManager>().OneTimeShowRateUs(RateUsManager.LevelChestReason);

        Manager.Get<AudioManager>().PlayMusic(MusicType.Chooser, MusicFadeSeconds);
        // Comes before InitSeasons and InitScroll, so that the season, the cards and index are in
        // place when their handlers start to run.
        ShowSeason(Rooms.GetCurrentSeasonData());
        InitSeasons();
        InitScroll();
        InitDeveloperControls();
        connector.backButton.AddClickListener(Close);
        parameter.onLoaded?.Invoke();
    }

    public override void UnfreezeState()
    {
        base.UnfreezeState();
        ReportGameMode();
    }

    // The strips glide on until their interface goes at the end of the frame, and must no longer move what is left of it.
    public override void FinishState()
    {
        StopSliding();
        scrollSeasonsAnimation?.Kill();
        base.FinishState();
    }

    /// <summary>Back to the room that the player came from; quitting is asked there.</summary>
    public override void Close()
    {
        // Further presses are ignored while a room is being entered. Without an active room the
        // player goes to the furthest one reached.
        if (!RoomGameplay.isEnteringRoom)
            RoomGameplay.EnterRoom(Rooms.activeLevel?.index ?? Rooms.GetReachedLevel());
    }

    static void ReportGameMode() => Manager.Find<StatsManager>()?.fpsReporter.SetGameMode(GameMode.RoomChooser);

    static void Tell(string key, string english) => Manager.Get<ToastManager>().Enqueue(key, english);

    static void Play(AudioClip sound) => Manager.Get<AudioManager>().Play(sound);

    void ShowSeason(LevelManager.SeasonData season)
    {
        currentSeasonData = season;
        SpawnEpisodes();
        // With 7 rooms finished and a season that starts at 5, slot 2 is shown, the first
        // unfinished one. A season completed earlier opens at its last slot, a later one at its
        // first.
        JumpTo(Math.Max(0, Math.Min(Rooms.GetFinishedLevels() - season.firstEpisodeIndex, episodes.Length - 1)));
    }

    void SpawnEpisodes()
    {
        // Copied to a list, since destroying a card changes the children being walked.
        foreach (var card in connector.episodes.Children.ToList())
            card.DestroyImmediately();

        // Must be replaced before any card is made: GoalOf divides by its length, and each card
        // keeps the position it is given.
        episodes = new EpisodeRepresentation?[currentSeasonData.EpisodesToShow];
        for (var slot = 0; slot < episodes.Length; slot++)
            episodes[slot] = slot < currentSeasonData.episodes ? SpawnRoomCard(slot) : SpawnPlaceholder(slot);
        // Lays out the new cards now, as JumpTo scrolls over their width right after.
        LayoutDriver.Rebuild(connector.Owner);
    }

    EpisodeRepresentation? SpawnRoomCard(int slot)
    {
        if (Rooms.GetLevel(currentSeasonData.firstEpisodeIndex + slot) is not { } room)
        {
            EpisodeTemplate.EmptySlot().Spawn(connector.episodes);
            return null;
        }

        var card = SpawnCard($"Episode{slot + 1}");
        // The header counts from the season's first room, so it gets the slot and not the overall
        // index. The lock is read at the click, not when the card is made.
        card.Init(room, slot, GoalOf(slot), () => OnRoomClicked(slot, room.data.isUnlocked));
        return card;
    }

    EpisodeRepresentation SpawnPlaceholder(int slot)
    {
        var card = SpawnCard("ComingSoon");
        card.InitPlaceholder(GoalOf(slot), () => OnFakeEpisodeClicked(slot));
        return card;
    }

    EpisodeRepresentation SpawnCard(string name) =>
        Templates.Load(EpisodeTemplate.Path).Clone(connector.episodes).Named(name).Require<EpisodeRepresentation>();

    void OnRoomClicked(int slot, bool unlocked)
    {
        // While the strip is moving, a click on a card other than its goal brings that card to the
        // middle. At rest, or on the goal itself, the click enters the room or says why it can't.
        if (!IsAtRest && slot != index)
        {
            SlideTo(slot);
        }
        else if (unlocked)
        {
            RoomGameplay.EnterRoom(currentSeasonData.firstEpisodeIndex + slot);
        }
        else
        {
            Tell("room.not.unlocked", "Finish previous episode to unlock");
            Play(connector.unavailableEpisodeAudio);
        }
    }

    void OnFakeEpisodeClicked(int slot)
    {
        SlideTo(slot);
        Tell("episode.fake", "New episode coming soon");
    }
}
