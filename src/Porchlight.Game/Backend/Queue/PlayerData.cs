/*
 * Carries one set of the player's numbers from JSON to the code that reads them, either directly
 * by field or through GetDataByString, which picks a field by its name at run time. The two ways
 * share nothing but the field names, so a new number needs both a field and a case in the switch;
 * without the case a lookup gives 0, the same as a true zero.
 */
namespace Porchlight.Backend;

/// <summary>The numbers that the server has approved, under their names on the wire.</summary>
public sealed class PlayerData
{
    /// <summary>
    /// Names here stay all lower case: GetDataByString lowers its argument before matching, so "SC"
    /// finds sc, while a field with a capital could not be matched.
    /// </summary>
    public int sc;
    public int hc;
    public int superstar;
    public int level;
    public int crossbooster;
    public int glovebooster;
    public int tornadobooster;
    public int objectswapbooster;
    public int extramovesbooster;
    public int transmogrifygrayjambooster;
    public int transmogrifylightningchipbooster;
    public int fireworkbooster;
    public int paintbooster;
    public int dodizbooster;
    public int surprisebooster;
    public int piggyscore;

    public static PlayerData? GetFromJson(string json) => ServerJson.Read<PlayerData>(json);

    /// <summary>The number of that name, in any case; 0 for an unknown name.</summary>
    public int GetDataByString(string name) => name.ToLowerInvariant() switch
    {
        nameof(sc) => sc,
        nameof(hc) => hc,
        nameof(superstar) => superstar,
        nameof(level) => level,
        nameof(crossbooster) => crossbooster,
        nameof(glovebooster) => glovebooster,
        nameof(tornadobooster) => tornadobooster,
        nameof(objectswapbooster) => objectswapbooster,
        nameof(extramovesbooster) => extramovesbooster,
        nameof(transmogrifygrayjambooster) => transmogrifygrayjambooster,
        nameof(transmogrifylightningchipbooster) => transmogrifylightningchipbooster,
        nameof(fireworkbooster) => fireworkbooster,
        nameof(paintbooster) => paintbooster,
        nameof(dodizbooster) => dodizbooster,
        nameof(surprisebooster) => surprisebooster,
        nameof(piggyscore) => piggyscore,
        _ => 0,
    };
}
