namespace Porchlight.Level;

/// <summary>What can fill the body of a popup. <see cref="ContentManager.contentItems"/> follows this order.</summary>
public enum ContentType
{
    WinCoins,
    Goal,
    OutOfMoves,
    OutOfEnergy,
    ExitLevel,
    Fail,
    WinCurrency,
    NoConnection,
    NoDiamonds,
    PassiveBoosters,
    BuyBooster,
    Image,
    Text,
    DontGiveUp,
    Retry,
}
