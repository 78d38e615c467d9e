using System.Globalization;

namespace Porchlight.Core;

/// <summary>Four whole numbers, each 1 unless set, which level files store as "x,y,z,w".</summary>
public sealed class SerializableVector4Int
{
    public int x = 1, y = 1, z = 1, w = 1;

    /// <summary>Reads the first four numbers; if any is missing or malformed, all four are 1.</summary>
    public static SerializableVector4Int Deserialize(string text) =>
        text.Split(',').Select(Number).ToArray() is [int x, int y, int z, int w, ..] ? new() { x = x, y = y, z = z, w = w } : new();

    public string Serialize() => FormattableString.Invariant($"{x},{y},{z},{w}");

    public override string ToString() => Serialize();

    static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
