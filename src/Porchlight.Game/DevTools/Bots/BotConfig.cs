using Newtonsoft.Json;

namespace Porchlight.DevTools;

/// <summary>How the bot goes about a run. The configuration window edits it in place, for the rest of the game's run.</summary>
public sealed class BotConfig
{
    const string Path = "developer/bot.json";

    /// <summary>How many offers of moves it accepts in one run. Without the diamonds an offer opens the shop, where a run waits.</summary>
    public int movesToBuy = 2;

    public float timeScale = 2;

    /// <summary>Stays on a level until it is won; otherwise plays each level <see cref="eachLevelTrials"/> times.</summary>
    public bool playEachLevelUntilWin = true;

    /// <summary>Plays the level of each number, and never its easier variants.</summary>
    public bool ignoreVariants = true;

    public int eachLevelTrials = 1;

    public static BotConfig Load() => JsonConvert.DeserializeObject<BotConfig>(Resources.ReadText(Path)) ?? throw new MissingResourceException(Path);
}
