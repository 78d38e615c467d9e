/*
 * Fills in the developer read-outs and wires the cheat buttons. InitDeveloperControls receives the
 * quit, win and extra-move actions from its caller and joins some of them with local steps. The
 * sublevel button shows only on multi-level boards, and the bot button only when the start
 * parameters ask for betterAi.
 */
namespace Porchlight.States;

// The read-outs and cheats that only developers see.
public sealed partial class MinigameConnector
{
    public required SceneObject developerControls;
    public required Label levelName;
    public required Label levelPackName;
    public required Label currentPoints;
    public required Label reqPoints;
    public required Button winButton;
    public required Button addMovesButton;
    public required Button testButton;
    public required Button endSublevelButton;
    public required Button stopBotButton;
    public required AiPlayerSpawner aiPlayerSpawner;
    public required Button overlayTriggerButton;
    public required TextField overlayTriggreNameInput;

    public static void DevEndSublevel() => SublevelCheat.CompleteGoals(SessionInfo.current);

    void InitDeveloperControls(string name, Action quit, Action winCheat, Action addMovesCheat)
    {
        levelName.Text = name;
        levelPackName.Text = Manager.Find<LevelDownloadManager>()?.GetCurrentPackageName() ?? "";

        winButton.AddClickListener(winCheat);
        // Joined actions run from left to right, so the dialogue is killed before the moves are
        // added.
        addMovesButton.AddClickListener(Dialogue.ForceKill + addMovesCheat);
        overlayTriggerButton.AddClickListener(ShowTypedCombo);
        endSublevelButton.AddClickListener(DevEndSublevel);
        endSublevelButton.Owner.Active = LevelDesign.selected.IsMultiLevel;
        // The bot's test is stopped before the level is left.
        stopBotButton.AddClickListener(StopBot + quit);
        stopBotButton.Owner.Active = minigame.startParam.betterAi;
    }

    static void StopBot()
    {
        Manager.Find<AiPlayerManager>()?.StopTest();
        Dialogue.ForceKill();
    }

    void ShowTypedCombo()
    {
        // Text that is not among the combo triggers is ignored.
        if (Manager.Find<OverlayManager>() is { } overlays && overlays.comboTrigger.Contains(overlayTriggreNameInput.Text))
            overlays.ShowText(overlayTriggreNameInput.Text, static () => { });
    }
}
