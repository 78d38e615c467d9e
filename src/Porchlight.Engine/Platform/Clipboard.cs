namespace Porchlight.Engine;

/// <summary>The text that was last copied. A host with a system clipboard puts its own two functions here.</summary>
public static class Clipboard
{
    static string kept = "";

    public static Func<string> Read { get; set; } = () => kept;

    /// <summary>Copies the text, and answers whether the clipboard took it.</summary>
    public static Func<string, bool> Write { get; set; } = text =>
    {
        kept = text;
        return true;
    };
}
