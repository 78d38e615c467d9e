/*
 * Builds the popup for setting up a bot run: a row for each setting, then the Cancel and Start
 * buttons. Build captures the controls while it lays them out and hands them to a BotConfigWindow
 * component, which fills them from the settings and listens to them on its first frame.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

public sealed partial class BotConfigWindow
{
    const float RowWidth = 1000;
    const float RowHeight = 100;
    const float FieldWidth = 200;

    /// <summary>
    /// The popup's arguments are evaluated before those of With, so each captured control is
    /// assigned by the time the component takes it. For the trials both the field and its whole row
    /// are captured, so the window can hide the caption along with the field.
    /// </summary>
    public static SceneObject Build() =>
        Popup("BotConfig", size: new(1200, 940), ("bot.config.title", "Bot run"),
            Setting(("bot.config.moves", "Move offers to accept"), TextInput("MovesToBuy", "0", FieldWidth).Out(out TextField moves)),
            Setting(("bot.config.speed", "Speed of play"), TextInput("TimeScale", "1", FieldWidth).Out(out TextField speed)),
            Setting(("bot.config.variants", "Always the level itself, never an easier one"), OnOffSwitch("IgnoreVariants").Out(out Toggle variants)),
            Setting(("bot.config.until.win", "Play each level until it is won"), OnOffSwitch("UntilWin").Out(out Toggle untilWin)),
            Setting(("bot.config.trials", "Attempts at each level"), TextInput("Trials", "1", FieldWidth).Out(out TextField trials))
                .Out(out var trialsRow),
            Row(40,
                RedButton("Cancel", ("bot.config.cancel", "Cancel")).Out(out Button cancel),
                GreenButton("Start", ("bot.config.start", "Start")).Out(out Button start)))
        .With(new BotConfigWindow
        {
            movesToBuy = moves,
            timeScale = speed,
            eachLevelTrials = trials,
            ignoreVariants = variants,
            playEachLevelUntilWin = untilWin,
            cancelButton = cancel,
            startButton = start,
            eachLevelTrialsControl = trialsRow,
        });

    static SceneObject Setting(Phrase name, SceneObject control) =>
        ListRow(RowWidth, RowHeight, Caption(name, 0).Flexible(), control).Named("Setting");
}
