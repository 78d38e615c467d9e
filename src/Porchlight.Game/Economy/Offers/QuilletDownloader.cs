namespace Porchlight.Economy;

// TODO(Economy): everything; the names of the slots come from the configuration.
/// <summary>The client of the offer-targeting service.</summary>
public sealed class QuilletDownloader
{
    public static string advicePackKey => "advice";
    public static string outOfMovesPackKey => "outofmoves";

    public static string outOfEnergyKey => "outofenergy";
}
