using System.Text.RegularExpressions;

namespace Porchlight.Core;

/// <summary>Time stamps, colours, keys and other odds and ends.</summary>
public static partial class Misc
{
    const int RgbDigits = 6;
    const int RgbaDigits = 8;

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks { get; }

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA"; a text that is too short gives magenta, so that the mistake shows.</summary>
    public static Color HexToColor(string hex)
    {
        var digits = hex.Replace("#", "");
        if (digits.Length < RgbDigits)
            return new(1, 0, 1, 1);

        var bytes = Convert.FromHexString(digits.Length == RgbaDigits ? digits : digits[..RgbDigits] + "FF");
        return new(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f, bytes[3] / 255f);
    }

    /// <summary>"My Room" becomes "my.room".</summary>
    public static string CustomNameToKey(string name) => Blanks.Replace(name.ToLowerInvariant(), ".");

    public static T? Random<T>(this IEnumerable<T>? items) => items.GetRandom();

    /// <summary>Null for a missing file; one that is no picture gives a blank texture of two pixels by two.</summary>
    public static Texture? LoadPNG(string path)
    {
        if (File.Exists(path))
            return ImageFileLoader.LoadTexture(path) ?? new(2, 2);

        Log.Warning($"File don't exist : {path}");
        return null;
    }

    /// <summary>A new object with each property set to the value under its name.</summary>
    public static T ConvertDictionaryTo<T>(IDictionary<string, object?> values) where T : new()
    {
        object target = new T();
        foreach (var (name, value) in values)
            (typeof(T).GetProperty(name) ?? throw new MissingMemberException(typeof(T).Name, name)).SetValue(target, value);
        return (T)target;
    }
}
