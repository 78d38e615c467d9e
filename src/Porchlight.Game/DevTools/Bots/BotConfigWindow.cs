using System.Globalization;
using Porchlight.States;

namespace Porchlight.DevTools;

/// <summary>Where a developer sets up a bot run in the hub and starts it. It edits the bot's settings in place.</summary>
public sealed partial class BotConfigWindow : Component
{
    public required TextField movesToBuy;
    public required TextField timeScale;
    public required TextField eachLevelTrials;
    public required Toggle ignoreVariants;
    public required Toggle playEachLevelUntilWin;
    public required Button cancelButton;
    public required Button startButton;

    /// <summary>The row of <see cref="eachLevelTrials"/>, which matters only while levels are not played until won.</summary>
    public required SceneObject eachLevelTrialsControl;

    public AiPlayerManager aiManager = null!;

    BotConfig Config => aiManager.config;

    protected override void OnFirstFrame()
    {
        aiManager = Manager.Get<AiPlayerManager>();
        if (Manager.Get<StateMachineManager>().currentState is not RoomGameplay room)
        {
            Log.Error("Current state is not RoomGameplay, can't start bot");
            Owner.Destroy();
            return;
        }

        Fill();
        Listen(room);
    }

    void Fill()
    {
        movesToBuy.SetSilently(Config.movesToBuy.ToString(CultureInfo.InvariantCulture));
        timeScale.SetSilently(Config.timeScale.ToString(CultureInfo.InvariantCulture));
        eachLevelTrials.SetSilently(Config.eachLevelTrials.ToString(CultureInfo.InvariantCulture));
        ignoreVariants.SetSilently(Config.ignoreVariants);
        playEachLevelUntilWin.SetSilently(Config.playEachLevelUntilWin);
        eachLevelTrialsControl.Active = !Config.playEachLevelUntilWin;
    }

    void Listen(RoomGameplay room)
    {
        // A field that is being emptied or typed into holds no number for a moment; the setting then stays as it was.
        movesToBuy.Changed.Add(text => WhenWhole(text, value => Config.movesToBuy = value));
        timeScale.Changed.Add(text => WhenWhole(text, value => Config.timeScale = value));
        eachLevelTrials.Changed.Add(text => WhenWhole(text, value => Config.eachLevelTrials = value));
        ignoreVariants.Changed.Add(on => Config.ignoreVariants = on);
        playEachLevelUntilWin.Changed.Add(on => eachLevelTrialsControl.Active = !(Config.playEachLevelUntilWin = on));

        cancelButton.AddClickListener(Owner.Destroy);
        startButton.AddClickListener(() =>
        {
            Owner.Destroy();
            aiManager.StartTest(room);
        });
    }

    static void WhenWhole(string text, Action<int> store)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            store(value);
    }
}
