using System.Reflection;

namespace Porchlight.DevTools;

/// <summary>Gives a kind of content a one-letter tag that a level editor can draw on its cells.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SlotTagRendererAttribute(char symbol, ConsoleColor color, ConsoleColor background, int priority) : Attribute
{
    const string conditionMethodName = "IsTagVisible";

    // In the order of ConsoleColor.
    static readonly Color[] colors =
    [
        Color.Black, new(0, 0, 0.5f), new(0, 0.5f, 0), new(0, 0.5f, 0.5f), new(0.5f, 0, 0), new(0.5f, 0, 0.5f), new(0.5f, 0.46f, 0.008f),
        Color.Grey, new(0.25f, 0.25f, 0.25f), new(0, 0, 1), new(0, 1, 0), new(0, 1, 1), new(1, 0, 0), new(1, 0, 1), Color.Hex(0xffeb04),
        Color.White,
    ];

    Func<SlotSettings, bool>? conditionMethod;

    /// <summary>The tags of all classes, the highest priority first.</summary>
    public static List<SlotTagRendererAttribute> Extract() =>
    [
        .. from type in typeof(SlotTagRendererAttribute).Assembly.GetTypes()
           let tag = type.GetCustomAttribute<SlotTagRendererAttribute>()?.InitializeMethod(type)
           where tag is not null
           orderby tag.GetPriority() descending
           select tag,
    ];

    public static Color GetColor(ConsoleColor color) => colors.ElementAtOrDefault((int)color);

    public char GetSymbol() => symbol;
    public Color GetSymbolColor() => GetColor(color);
    public Color GetBackgroundColor() => GetColor(background);
    public int GetPriority() => priority;

    /// <summary>Binds the class's own test of whether a cell shows the tag; without one, every cell does.</summary>
    public SlotTagRendererAttribute InitializeMethod(Type type)
    {
        var method = type.GetMethod(conditionMethodName, BindingFlags.Public | BindingFlags.Static, [typeof(SlotSettings)]);
        conditionMethod = method?.ReturnType == typeof(bool) ? method.CreateDelegate<Func<SlotSettings, bool>>() : null;
        return this;
    }

    public bool Condition(SlotSettings slot) => conditionMethod?.Invoke(slot) ?? true;
}
