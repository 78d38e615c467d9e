using Porchlight.States;

namespace Porchlight.LiveOps;

/// <summary>The tournament of those who have finished the numbered levels: whether it is on, and what follows its end.</summary>
public sealed class TournamentManager : Manager
{
    const string EnabledKey = "tournamentEnabledPref";
    const string TutorialKey = "tournamentShowTuorialInRoomGameplay"; // Saved games rely on this spelling.
    const string UnlockShownKey = "tournamentHasShownUnlockWindow";
    const string NotOverShownKey = "tournamentHasShownItsNotOver";
    const string NewTournamentKey = "tournamentShowNewTournamentWindow";
    const string NotOverStartedKey = "tournamentHasShownNotOverWindow";
    const string BucketKey = "tournamentCurrentBucketId";
    const string PlaceKey = "tournamentThisPlayerPlace";
    const int UnknownPlace = 25;

    bool hasWon;

    /// <summary>A level was won since the standings were last shown, so the player's score is yet to be seen rising.</summary>
    public static bool showScoreProgress { get; set; }

    /// <summary>A level was won, so the standings may show a climb.</summary>
    public static bool hasPlayedTournamentMatch { get; set; }

    public static bool ShowTutorialOnRoomGameplayEntered { get => Flag(TutorialKey); set => SetFlag(TutorialKey, value); }
    public static bool HasShownUnlockWindow { get => Flag(UnlockShownKey); set => SetFlag(UnlockShownKey, value); }
    public static bool HasShownItsNotOverWindow { get => Flag(NotOverShownKey); set => SetFlag(NotOverShownKey, value); }
    public static bool HasShownTournamentNotOver { get => Flag(NotOverStartedKey); set => SetFlag(NotOverStartedKey, value); }
    public static bool ShowNewTournamentAvailable { get => Flag(NewTournamentKey); set => SetFlag(NewTournamentKey, value); }
    public static string CurrentBucketId { get => Preferences.GetString(BucketKey, ""); set => Preferences.SetString(BucketKey, value); }

    /// <summary>The player's position when the standings were last shown, from 0.</summary>
    public static int OldPlayerPlace { get => Preferences.GetInt(PlaceKey, UnknownPlace); set => Preferences.SetInt(PlaceKey, value); }

    /// <summary>The hub is on top and stays there, so a window of the tournament would interrupt nothing.</summary>
    public static bool IsHubAtRest => Get<StateMachineManager>().currentState is RoomGameplay { IsDeparting: false };

    static bool IsPastLastLevel => Get<MinigameManager>().IsTooHigh();
    static MiscModel Settings => Get<ModelManager>().misc;

    public static bool IsTournamentEnabled() => Flag(EnabledKey);

    public static void ResetAllTournamentPrefs()
    {
        ResetPrefs();
        Delete(TutorialKey, NewTournamentKey, NotOverStartedKey, TournamentBots.LastPointsKey);
    }

    public override void Init() => Get<ModelManager>().OnModelDownloadedAction += OnModelDownloaded;

    /// <summary>The standings take the place of the room.</summary>
    public bool IsFullTournament() => IsTournamentEnabled() && IsPastLastLevel;

    /// <summary>New levels have arrived during a tournament, which is played to its end from an icon.</summary>
    public bool IsSoftTournament() => IsTournamentEnabled() && !IsPastLastLevel;

    public bool CanUnlock() =>
        !IsTournamentEnabled() && !HasShownUnlockWindow && IsPastLastLevel && Settings.IsLoopEnabled() && Settings.IsTournamentEnabled();

    public void UnlockTournament()
    {
        HasShownItsNotOverWindow = false;
        Join(static () => Log.Info("Joining tournament successful"), static () => Log.Info("Joining tournement failed"));
        SetFlag(EnabledKey, true);
        TournamentGenericWindow.Announce(TournamentWindowType.Unlock);
    }

    public void OnTournamentOverWithoutReward()
    {
        if (hasWon)
            return;
        hasWon = true;
        HandleTournamentEnd(showJoinWindow: true);
    }

    public void HandleTournamentEnd(bool showJoinWindow)
    {
        ResetPrefs();
        showScoreProgress = false;
        SetFlag(EnabledKey, IsPastLastLevel);
        if (IsPastLastLevel)
            Join(() => OnRejoined(showJoinWindow), OnRejoinFailed);
        else
            (RoomGameplay.isTournamentWindowOpen, hasWon) = (false, false);
    }

    static bool Flag(string key) => PreferencesHelper.GetBool(key);

    static void SetFlag(string key, bool value) => PreferencesHelper.SetBool(key, value);

    static void Delete(params string[] keys) => Array.ForEach(keys, key => Preferences.DeleteKey(key));

    static void ResetPrefs() => Delete(EnabledKey, UnlockShownKey, NotOverShownKey, TournamentBots.SaveKey, PlaceKey);

    static void Join(Action onJoined, Action onError) => BadServer.get.SendTournamentRequest(_ => onJoined(), onError, DirectRoutes.CupJoin);

    static void OnModelDownloaded(ModelManager model)
    {
        if (!model.misc.IsTournamentEnabled())
            ResetPrefs();
    }

    void OnRejoined(bool showJoinWindow)
    {
        Log.Info("Joined new tournament");
        hasWon = false;
        if (showJoinWindow && IsHubAtRest)
            TournamentGenericWindow.Announce(TournamentWindowType.NewLeaderboard);
        else if (showJoinWindow)
            ShowNewTournamentAvailable = true;
    }

    void OnRejoinFailed()
    {
        Log.Info("Failed to join new tournament");
        hasWon = false;
    }
}
