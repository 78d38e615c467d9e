using System.Buffers;
using System.Diagnostics.CodeAnalysis;

namespace Porchlight.Engine;

/// <summary>Joins a name from outside the game to a folder, and refuses one that would leave it.</summary>
public static class SafePath
{
    // Drive letters, alternate streams and wildcards are refused everywhere, so that a name means the same on every system.
    static readonly SearchValues<char> Forbidden = SearchValues.Create("\0:*?\"<>|");

    /// <exception cref="IOException">The name does not lead to a place inside the folder.</exception>
    public static string Join(string folder, string name) =>
        TryJoin(folder, name, out var path) ? path : throw new IOException($"The name \"{name}\" does not stay inside its folder.");

    public static bool TryJoin(string folder, string? name, [NotNullWhen(true)] out string? path)
    {
        path = TryNormalize(name, out var inside) ? Path.GetFullPath(Path.Join(folder, inside)) : null;
        return path is not null;
    }

    /// <summary>Gives the plain form of a relative name ("a/b.txt"), unless it is empty, rooted or climbs with "..".</summary>
    public static bool TryNormalize(string? name, [NotNullWhen(true)] out string? normalized)
    {
        normalized = null;
        if (string.IsNullOrEmpty(name) || name[0] is '/' or '\\' || name.AsSpan().ContainsAny(Forbidden))
            return false;

        var steps = name.Split('/', '\\').Where(step => step is not ("" or ".")).ToArray();
        if (steps.Length == 0 || steps.Any(IsOnlyDotsAndSpaces))
            return false;

        normalized = string.Join('/', steps);
        return true;
    }

    // Windows drops trailing dots and spaces, so ".." has more than one spelling.
    static bool IsOnlyDotsAndSpaces(string step) => !step.AsSpan().ContainsAnyExcept('.', ' ');
}
