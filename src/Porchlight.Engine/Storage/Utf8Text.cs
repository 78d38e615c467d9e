using System.Text;

namespace Porchlight.Engine;

/// <summary>Turns bytes into text without the byte order mark, which parsers choke on.</summary>
static class Utf8Text
{
    public static string Decode(ReadOnlySpan<byte> bytes)
    {
        var mark = Encoding.UTF8.Preamble;
        return Encoding.UTF8.GetString(bytes.StartsWith(mark) ? bytes[mark.Length..] : bytes);
    }
}
