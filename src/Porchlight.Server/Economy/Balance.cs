namespace Porchlight.Server;

/// <summary>The numbers that the backend keeps for a player. In lower case the names are the keys of replies and of stored rows.</summary>
enum Balance
{
    /// <summary>Coins.</summary>
    SC,

    /// <summary>Diamonds.</summary>
    HC,
    Superstar,
    Level,
    CrossBooster,
    GloveBooster,
    TornadoBooster,
    ObjectSwapBooster,
    ExtraMovesBooster,
    TransmogrifyGrayJamBooster,
    TransmogrifyLightningChipBooster,
    FireworkBooster,
    PaintBooster,
    DodizBooster,
    SurpriseBooster,
    PiggyScore,
}
