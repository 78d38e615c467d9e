/*
 * Builds the two lists that say which hub parts are on, one for a room and one for the tournament.
 * Each guise names only what it hides, and AllBut makes an entry for every enum value, so a new
 * type is shown in both until it is named here.
 */
using static Porchlight.Rooms.MetagameElementType;

namespace Porchlight.Rooms;

/// <summary>Whether one part of the hub is shown.</summary>
public readonly record struct MetagameElementSettings(MetagameElementType type, bool isEnabled);

/// <summary>Which parts the hub shows in one of its guises.</summary>
public sealed class MetagameTemplate : Component
{
    public const string RoomPath = "Menu/MetagameTemplates/RoomGameplaySettings";
    public const string TournamentPath = "Menu/MetagameTemplates/TournamentRoomSettings";

    public required List<MetagameElementSettings> listOfElements;

    [Template(RoomPath)]
    static SceneObject BuildRoom() => AllBut(OldDesigns, TournamentStandings);

    [Template(TournamentPath)]
    static SceneObject BuildTournament() => AllBut(LevelChooser, SCCounter, SuperstartCounter, MetagameElementType.RoomProgressBar);

    /// <summary>
    /// Of the 14 types, the room hides 2 and shows 12, and the tournament hides 4 and shows 10.
    /// </summary>
    static SceneObject AllBut(params MetagameElementType[] hidden) => new SceneObject(nameof(MetagameTemplate)).With(new MetagameTemplate
    {
        listOfElements =
            [.. Enum.GetValues<MetagameElementType>().Select(type => new MetagameElementSettings(type, !hidden.Contains(type)))],
    });
}
