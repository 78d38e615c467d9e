namespace Porchlight.Board;

/// <summary>Every template that can appear on a board. The first one of a type is that type's default, so the order matters.</summary>
public static class BoardContent
{
    /// <summary>The folders of content/art that are prepared while the game loads, so that no cascade waits for a picture.</summary>
    public static string[] ArtFolders => ["chips", "board", "fx", "boosters", "blockers"];

    /// <summary>The code of the board's rules, its pieces and their effects, compiled before the first move needs it.</summary>
    public static string[] CodeNamespaces => ["Porchlight.Board", "Porchlight.Rules", "Porchlight.Blockers", "Porchlight.Render", "Porchlight.Level"];

    public static List<SceneObject> All() =>
    [
        // The board itself: the cell, generators, teleports and level extensions.
        SlotTemplate.Build(),
        .. GeneratorTemplates.All(),
        TeleportTemplate.Build(),
        .. ExtensionTemplates.All(),

        // Its meshes and effects.
        BoardMeshes.Cells.Owner,
        BoardMeshes.Background.Owner,
        BoardMeshes.Hint.Owner,
        BoardMeshes.Highlight(),
        ScoreTemplate.Build(),
        Flights.Node.Owner,
        Flights.Collection.Owner,
        Flights.Delivery.Owner,
        Flights.Rocket.Owner,
        Flights.Bolt.Owner,

        // The rule and the plain chip.
        RuleTemplate.Build(),
        .. PlainChipTemplates.All(),

        // Special chips, mixes and boosters.
        .. BombTemplates.All(),
        RocketTemplate.Build(),
        .. ColorBombTemplates.All(),
        .. MixTemplates.All(),
        .. BoosterTemplates.All(),

        // Goals and the bonus.
        .. GoalTemplates.All(),
        .. BonusTemplates.All(),
        .. SublevelTemplates.All(),

        // Lessons.
        .. LessonTemplates.All(),

        // Blockers and their goals.
        .. BlockerTemplates.All(),
    ];
}
