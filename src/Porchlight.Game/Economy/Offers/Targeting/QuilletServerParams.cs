namespace Porchlight.Economy;

/// <summary>The server's half of <see cref="QuilletParams"/>.</summary>
public sealed record QuilletServerParams(
    string? country, long registration, int room_progress, int level, bool hasSocialGroup,
    int crossbooster, int glovebooster, int tornadobooster, int objectswapbooster,
    int extramovesbooster, int transmogrifygrayjambooster, int transmogrifylightningchipbooster,
    int tournamentPlace, bool isPlayerFromCampaign, int currentRoom, int sc, int hc);
