namespace Porchlight.Engine;

/// <summary>The text that was last copied. A host with a system clipboard puts its own two functions here.</summary>
public static class Clipboard
{
    static string kept = "";

    public static Func<string> Read { get; set; } = () => kept;
    public static Action<string> Write { get; set; } = text => kept = text;
}
