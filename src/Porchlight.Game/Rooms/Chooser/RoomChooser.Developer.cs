/*
 * Runs the developer's commands on progress, preferences, dialogues and decoration.
 * InitDeveloperControls fills the dropdown from the enum, and the button passes the chosen index
 * to RunDebugAction, which casts it back and calls the matching method. Commands that change rooms
 * end in ShowSeason, because a card takes its look from the room's data once, when it is made.
 */
namespace Porchlight.States;

/// <summary>What a developer can do in the chooser.</summary>
public enum RoomChooserDevActions
{
    /// <summary>
    /// The order matters: the dropdown's index is cast straight to this enum, so the values must
    /// run from 0 without gaps. DecorateAllEpisodes, for instance, is entry 8.
    /// </summary>
    ClearAllData, ClearCasheAndCloseApplication, UnlockEpisodes, LockAllEpisodesAndDeleteProgress, ChangeServer, ReturnToTitle,
    RunDialogue, DisableDialogues, DecorateAllEpisodes,
}

// These can wipe the player, so only the developer mode shows them.
public sealed partial class RoomChooser
{
    const string TestDialogueKey = "test.dialogue.name";
    const int LastStyle = 2;

    public void RunDebugAction(int value)
    {
        // A value outside the enum matches no case and does nothing.
        switch ((RoomChooserDevActions)value)
        {
            case RoomChooserDevActions.ClearAllData: DeleteAllData(); break;
            case RoomChooserDevActions.ClearCasheAndCloseApplication: DeleteAllPrefs(); break;
            case RoomChooserDevActions.UnlockEpisodes: Unlock(); break;
            case RoomChooserDevActions.LockAllEpisodesAndDeleteProgress: ResetLevels(); break;
            case RoomChooserDevActions.ChangeServer: StateMachine.PushState<UrlChangerState>(); break;
            case RoomChooserDevActions.ReturnToTitle: StateMachine.SetState<TitleScreen>(); break;
            case RoomChooserDevActions.RunDialogue: RunDialogue(); break;
            case RoomChooserDevActions.DisableDialogues: Manager.Get<DialogueManager>().ToggleDecoratingDialoguesAllowed(); break;
            case RoomChooserDevActions.DecorateAllEpisodes: DecorateAllEpisodes(); break;
        }
    }

    public static void SkipTutorial() => Manager.Get<TutorialManager>().Skip();

    static void DeleteAllData()
    {
        Manager.Get<PlayerDataManager>().ClearData();
        TournamentManager.ResetAllTournamentPrefs();
    }

    static void DeleteAllPrefs()
    {
        TournamentManager.ResetAllTournamentPrefs();
        Preferences.DeleteAll();
        // Comes last, after the preferences have been cleared.
        Application.Quit();
    }

    void InitDeveloperControls()
    {
        connector.devDropdownd.SetOptions(Enum.GetNames<RoomChooserDevActions>());
        connector.devActionButton.AddClickListener(() => RunDebugAction(connector.devDropdownd.Value));
    }

    void Unlock()
    {
        // A number above zero goes to Unlock as a count. An empty field, other text, zero or a
        // negative number unlocks everything.
        if (int.TryParse(connector.devInputField.Text, out var count) && count > 0)
            Rooms.Unlock(count);
        else
            Rooms.UnlockAll();
        ShowSeason(currentSeasonData);
    }

    void ResetLevels()
    {
        Rooms.ResetLevels();
        // The season is asked for anew, as the reset may change which one is current.
        ShowSeason(Rooms.GetCurrentSeasonData());
    }

    void RunDialogue()
    {
        var name = connector.dialogueName.Text;
        Preferences.SetString(TestDialogueKey, name);
        StoryManager.instance.StartDialog(name, CameraCache.GetTaggedCamera(MainScene.UiCameraTag), null, source: "");
    }

    void DecorateAllEpisodes()
    {
        // The dialogue field doubles as the style here. 7 becomes 2, -1 becomes 0, and text that
        // is no number gives 0.
        var style = int.TryParse(connector.dialogueName.Text, out var number) ? Math.Clamp(number, 0, LastStyle) : 0;
        // The season is redrawn through the callback because rooms without a template are
        // downloaded first, and decorating goes on when each arrives.
        DecorateEpisode(0, style, Rooms.GetLevelCount(), () => ShowSeason(currentSeasonData));
        Manager.Get<PlayerDataManager>().SaveLevels();
    }
}
