using System.Globalization;
using System.Text;

namespace Porchlight.Engine;

/// <summary>The fields of a form POST. They are sent in the order added, and a name may occur more than once.</summary>
public sealed class Form : IEnumerable<KeyValuePair<string, string>>
{
    // A builder kept for the next form, unless a large one (a first batch of statistics) grew it past this.
    const int KeptBuilderChars = 16 << 10;

    [ThreadStatic]
    static StringBuilder? spare;

    readonly List<KeyValuePair<string, string>> fields = new(8);

    /// <summary>The first value of that name, or null.</summary>
    public string? this[string name] => fields.Find(entry => entry.Key == name).Value;

    /// <summary>Adds the value's text form, which is the same in every culture; null is sent as the empty text.</summary>
    public Form Add(string name, object? value)
    {
        fields.Add(new(name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""));
        return this;
    }

    /// <summary>The fields as "name=value" pairs joined by "&amp;", each escaped as a form's are: a space as "+", and every byte of
    /// the UTF-8 form of any other character but letters, digits and "-_.!*()" as "%XX".</summary>
    public string Encode()
    {
        var text = spare ?? new StringBuilder(256);
        spare = null;
        for (var i = 0; i < fields.Count; i++)
        {
            if (i > 0)
                text.Append('&');

            AppendEscaped(text, fields[i].Key);
            text.Append('=');
            AppendEscaped(text, fields[i].Value);
        }

        var encoded = text.ToString();
        if (text.Capacity <= KeptBuilderChars)
            spare = text.Clear();
        return encoded;
    }

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static void AppendEscaped(StringBuilder text, string value)
    {
        Span<byte> bytes = stackalloc byte[4];
        var rest = value.AsSpan();
        while (!rest.IsEmpty)
        {
            var c = rest[0];
            if (IsSafe(c) || c == ' ')
            {
                text.Append(c == ' ' ? '+' : c);
                rest = rest[1..];
                continue;
            }

            // A character's UTF-8 bytes, and a lone half of a surrogate pair as the replacement character, as the encoder writes it.
            Rune.DecodeFromUtf16(rest, out var rune, out var used);
            foreach (var b in bytes[..rune.EncodeToUtf8(bytes)])
                text.Append('%').Append(HexDigit(b >> 4)).Append(HexDigit(b & 0xF));
            rest = rest[used..];
        }
    }

    static char HexDigit(int value) => (char)(value < 10 ? '0' + value : 'A' + value - 10);

    static bool IsSafe(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '!' or '*' or '(' or ')';
}
