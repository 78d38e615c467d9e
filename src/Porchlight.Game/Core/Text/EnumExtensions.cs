namespace Porchlight.Core;

/// <summary>Reads enumeration values leniently.</summary>
public static class EnumExtensions
{
    /// <summary>The value of a name or number, preferring the exact letter case; an unknown name gives the value 0.</summary>
    public static T ToEnum<T>(this string? text, bool ignoreCase = false) where T : struct
    {
        if (!typeof(T).IsEnum)
            return default;
        if (Enum.TryParse<T>(text, ignoreCase, out var value))
            return value;

        var name = Array.Find(Enum.GetNames(typeof(T)), known => known.Equals(text, StringComparison.InvariantCultureIgnoreCase));
        return name is null ? default : Enum.Parse<T>(name);
    }
}
