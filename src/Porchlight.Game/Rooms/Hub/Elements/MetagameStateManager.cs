/*
 * Maps each type of hub part to one scene object and sets those objects active or inactive from a
 * template's list. SetElements has to fill the map before EnableElements can switch anything,
 * since a type without a living object is passed over. A null template is logged, and the room's
 * is applied in its place.
 */
namespace Porchlight.Rooms;

/// <summary>Switches the parts of the hub between those of a room and those of the tournament.</summary>
public sealed class MetagameStateManager : Manager
{
    readonly Dictionary<MetagameElementType, SceneObject> elementTypeToObject = [];

    public MetagameTemplate roomGameplayTemplate => Templates.Load(MetagameTemplate.RoomPath).Require<MetagameTemplate>();
    public MetagameTemplate tournamentTemplate => Templates.Load(MetagameTemplate.TournamentPath).Require<MetagameTemplate>();

    /// <summary>Those of the template applied last.</summary>
    public IReadOnlyList<MetagameElementSettings> metagameElementSettings { get; private set; } = [];

    public override void Init() { }

    /// <summary>Of several elements of one type, the first counts.</summary>
    public void SetElements(IEnumerable<MetagameElement> elements)
    {
        elementTypeToObject.Clear();
        foreach (var element in elements)
            elementTypeToObject.TryAdd(element.type, element.elementObject);
    }

    public void EnableElements(MetagameTemplate? template)
    {
        if (template is null)
            Log.Error("TEMPLATE NULL");

        metagameElementSettings = (template ?? roomGameplayTemplate).listOfElements;
        var keepsChooser = Find<TournamentManager>()?.IsSoftTournament() ?? false;
        foreach (var (type, isEnabled) in metagameElementSettings)
        {
            if (!elementTypeToObject.TryGetValue(type, out var element) || !element.Exists())
                continue;

            // The tournament's template hides the level chooser, but a soft tournament keeps it:
            // false || (true && true) leaves it active. Without a TournamentManager the template
            // alone decides.
            element.Active = isEnabled || (type == MetagameElementType.LevelChooser && keepsChooser);
            element.Find<TutorialElement>()?.forceDisable = !element.Active;
        }
    }
}
