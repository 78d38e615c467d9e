/*
 * Works on a copy of the flag, so callers must keep the result.
 */
namespace Porchlight.Core;

/// <summary>Shorthands for flags.</summary>
public static class BoolExtensions
{
    public static bool Toggle(this bool value) => !value;

    public static string ToLowerString(this bool value) => value ? "true" : "false";
}
