namespace Porchlight.Rooms;

/// <summary>The parts of the hub that the tournament can switch off.</summary>
public enum MetagameElementType
{
    Match3PlayButton, OldDesigns, WheelOfFortune, Shop, Offerpacks, TournamentStandings, LiveOps, Social, Settings, LevelChooser,
    PiggyBank, SCCounter, SuperstartCounter, RoomProgressBar,
}

/// <summary>Marks its object as a part of the hub that a <see cref="MetagameTemplate"/> switches.</summary>
public sealed class MetagameElement : Component
{
    public required MetagameElementType type;

    public SceneObject elementObject => Owner;
}
