using System.Buffers;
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
        var safe = 0;
        while (safe < value.Length && IsSafe(value[safe]))
            safe++;

        text.Append(value, 0, safe);
        if (safe == value.Length)
            return;

        // Only text with something to escape is turned into bytes, in a buffer lent for the while.
        var rest = value.AsSpan(safe);
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(rest.Length));
        try
        {
            var count = Encoding.UTF8.GetBytes(rest, bytes);
            foreach (var b in bytes.AsSpan(0, count))
            {
                if (b == ' ')
                    text.Append('+');
                else if (IsSafe((char)b))
                    text.Append((char)b);
                else
                    text.Append('%').Append(HexDigit(b >> 4)).Append(HexDigit(b & 0xF));
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    static char HexDigit(int value) => (char)(value < 10 ? '0' + value : 'A' + value - 10);

    static bool IsSafe(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '!' or '*' or '(' or ')';
}
