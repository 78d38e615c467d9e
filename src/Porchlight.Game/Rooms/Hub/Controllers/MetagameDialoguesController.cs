using DialogueKeeper = Porchlight.DialogueEngine.DialogueKeeper;

namespace Porchlight.Rooms;

/// <summary>Plays the story around a room's purchases. A key without a file means that there is nothing to say.</summary>
public sealed class MetagameDialoguesController : MetagameController
{
    const string FirstRoom = "s01e01";
    const string IntroKey = "d.s01e01.intro.01";

    static bool missingIntroLogged;

    string RoomName => roomGameplay.activeLevel.Owner.Name;
    string BaseRoomName => RoomName.Split('.')[0];

    public static bool HasDialogue(string key) => DialogueKeeper.LoadDialogFiles(key)?.IsValid() ?? false;

    public string GetItemDialogueKey(string item) => $"d.{RoomName}.{item}";

    public string GetItemDialogueBeforeKey(string item) => $"d.{RoomName}.{item}.before";

    public string GetAlternativeDialogueKey(string item) => $"d.{BaseRoomName}.{item}";

    public string GetAlternativeDialogueBeforeKey(string item) => $"d.{BaseRoomName}.{item}.before";

    public void InitialDialog()
    {
        if (!RoomName.Contains(FirstRoom))
            return;

        VandrelFunnel.get.RaiseFunnelEvent(VandrelFunnelType.FIRST_VORAV_ENTERED);
        roomGameplay.inTutorial = false;
        roomGameplay.metagameUIController.ShowUi();
    }

    public void DownloadPoses(string[] characters) => DialogueEngine.Character.DownloadPoses(characters);

    /// <summary>
    /// Plays the first room's intro once. It counts as seen as soon as it starts, so leaving the game during it does not
    /// replay it; an intro whose file is missing is not counted, and is tried again at the next visit.
    /// </summary>
    public void ShowIntroDialogue(Action? onFinish)
    {
        var hasIntro = RoomName.Contains(FirstRoom) && Manager.Get<ModelManager>().misc.IsIntroTutorialEnabled();
        if (!hasIntro || PreferencesHelper.GetBool(IntroKey))
        {
            onFinish?.Invoke();
            return;
        }

        if (!HasDialogue(IntroKey))
        {
            // Said once a run, though it is tried at every visit.
            if (!missingIntroLogged)
                Log.Error($"The intro dialogue \"{IntroKey}\" could not be loaded; it is tried again at the next visit to the room.");
            missingIntroLogged = true;
            onFinish?.Invoke();
            return;
        }

        VandrelFunnel.get.RaiseFunnelEvent(VandrelFunnelType.START_INTRO_DIALOGUE);
        PreferencesHelper.SetBool(IntroKey, true);
        Play(IntroKey, source: "", () =>
        {
            VandrelFunnel.get.RaiseFunnelEvent(VandrelFunnelType.END_INTRO_DIALOGUE);
            onFinish?.Invoke();
        });
    }

    /// <summary>
    /// Answers whether a dialogue started; without one, <paramref name="onFinish"/> runs at once. A dialogue in which the player
    /// picks a style ends with <paramref name="onFurnitureChosen"/> instead.
    /// </summary>
    public bool RunDialog(string key, Action? onFinish, Action? onFurnitureChosen, string source)
    {
        roomGameplay.metagameMatchThreeController.CheckAndUnlockNext();
        if (DialogueKeeper.LoadDialogFiles(key) is not { } dialogue || !dialogue.IsValid())
        {
            onFinish?.Invoke();
            return false;
        }

        var picksStyle = dialogue.ContainsActionType<BigChoiceFurniture>();
        Play(key, source, () =>
        {
            (picksStyle ? onFurnitureChosen : onFinish)?.Invoke();
            roomGameplay.CheckLevelOutro();
            if (picksStyle)
                roomGameplay.metagameUIController.itemPanelState = null;
        });
        return true;
    }

    public bool RunDialogueBeforeBuy(string category, Action? onFinish, Action? onFurnitureChosen) => RunDialog(
        Either(GetItemDialogueBeforeKey(category), GetAlternativeDialogueBeforeKey(category)), onFinish, onFurnitureChosen, category);

    public bool RunDialogueAfterPlace(string category, Action? onFinish) => RunDialog(
        Either(GetItemDialogueKey(category), GetAlternativeDialogueKey(category)), onFinish,
        roomGameplay.metagameUIController.HidePanelActions, category);

    static string Either(string key, string alternative) => HasDialogue(key) ? key : alternative;

    static void Play(string key, string source, Action onEnd) =>
        StoryManager.instance.StartDialog(key, CameraCache.GetTaggedCamera(MainScene.RoomCameraTag), onEnd, source);
}
