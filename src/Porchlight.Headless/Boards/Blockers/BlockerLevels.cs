using System.Reflection;

namespace Porchlight.Headless;

/// <summary>Small, easy levels that between them hold every blocker. Each public property of this class is one.</summary>
public static partial class BlockerLevels
{
    public static IEnumerable<string> Names => Levels.Select(level => level.Name).Order(StringComparer.Ordinal);

    static IEnumerable<PropertyInfo> Levels => typeof(BlockerLevels).GetProperties().Where(each => each.PropertyType == typeof(TextBoard));

    public static TextBoard Named(string name) => (TextBoard)Levels.Single(level => level.Name == name).GetValue(null)!;

    static TextBoard Easy(string grid) => new TextBoard(grid).Refilled().Colors(4).Moves(60);
}
