using System.Globalization;
using System.Text;

namespace Porchlight.Engine;

/// <summary>The fields of a form POST. They are sent in the order added, and a name may occur more than once.</summary>
public sealed class Form : IEnumerable<KeyValuePair<string, string>>
{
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
    /// <remarks>The length is counted first, so that the text is written straight into its one string: a batch of statistics
    /// leaves nothing else behind, however long it is.</remarks>
    public string Encode()
    {
        var length = Math.Max(0, fields.Count - 1);
        foreach (var (name, value) in fields)
            length += EscapedLength(name) + 1 + EscapedLength(value);

        return string.Create(length, fields, static (text, fields) =>
        {
            var at = 0;
            for (var i = 0; i < fields.Count; i++)
            {
                if (i > 0)
                    text[at++] = '&';

                at = WriteEscaped(text, at, fields[i].Key);
                text[at++] = '=';
                at = WriteEscaped(text, at, fields[i].Value);
            }
        });
    }

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static int EscapedLength(string value)
    {
        var length = 0;
        var rest = value.AsSpan();
        while (!rest.IsEmpty)
        {
            if (IsSafe(rest[0]) || rest[0] == ' ')
            {
                length++;
                rest = rest[1..];
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out var used);
            length += 3 * rune.Utf8SequenceLength;
            rest = rest[used..];
        }

        return length;
    }

    static int WriteEscaped(Span<char> text, int at, string value)
    {
        Span<byte> bytes = stackalloc byte[4];
        var rest = value.AsSpan();
        while (!rest.IsEmpty)
        {
            var c = rest[0];
            if (IsSafe(c) || c == ' ')
            {
                text[at++] = c == ' ' ? '+' : c;
                rest = rest[1..];
                continue;
            }

            // A character's UTF-8 bytes, and a lone half of a surrogate pair as the replacement character, as the encoder writes it.
            Rune.DecodeFromUtf16(rest, out var rune, out var used);
            foreach (var b in bytes[..rune.EncodeToUtf8(bytes)])
            {
                text[at++] = '%';
                text[at++] = HexDigit(b >> 4);
                text[at++] = HexDigit(b & 0xF);
            }

            rest = rest[used..];
        }

        return at;
    }

    static char HexDigit(int value) => (char)(value < 10 ? '0' + value : 'A' + value - 10);

    static bool IsSafe(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '!' or '*' or '(' or ')';
}
