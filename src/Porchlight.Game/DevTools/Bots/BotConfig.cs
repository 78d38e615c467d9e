namespace Porchlight.DevTools;

/// <summary>How the bot goes about a run.</summary>
public sealed class BotConfig
{
    /// <summary>How many offers of moves it accepts in one run.</summary>
    public int movesToBuy = 2;

    public float timeScale = 2;

    /// <summary>Plays the level of each number, and never its easier variants.</summary>
    public bool ignoreVariants;
}
