using System.Net;

namespace Porchlight.Tests.NetTests;

public class FormTests
{
    // What servers have always been sent: each name and value escaped on its own, joined by "=" and "&".
    static string AsEverSent(Form form) =>
        string.Join('&', form.Select(entry => $"{WebUtility.UrlEncode(entry.Key)}={WebUtility.UrlEncode(entry.Value)}"));

    public static TheoryData<string> Texts()
    {
        var ascii = new string([.. Enumerable.Range(0, 128).Select(code => (char)code)]);
        return
        [
            "",
            "plain-text_1.2!*()",
            ascii,
            "ä ö ü ß é ñ ø — «ё» Привет",
            "🏠 a lamp 💡",
            "lone \uD83D high and \uDC00 low",
            "{\"name\":\"levelStart\",\"value\":[1,2,3],\"text\":\"a & b = c?\"}",
        ];
    }

    [GameTheory]
    [MemberData(nameof(Texts))]
    public void A_form_is_encoded_as_it_always_was(string text)
    {
        var form = new Form { { "name", text }, { text, 1.5f }, { "empty", null }, { "name", text } };

        Assert.Equal(AsEverSent(form), form.Encode());
    }

    [GameFact]
    public void A_large_form_between_small_ones_changes_none_of_them()
    {
        var small = new Form { { "playerId", "auth-1" }, { "stats", "[1, 2]" } };
        var large = new Form { { "stats", string.Concat(Enumerable.Repeat("{\"level\": 1, \"é\": \"a b\"},", 4000)) } };

        string[] encoded = [small.Encode(), large.Encode(), small.Encode(), large.Encode(), small.Encode()];

        Assert.Equal([AsEverSent(small), AsEverSent(large), AsEverSent(small), AsEverSent(large), AsEverSent(small)], encoded);
    }

    [GameFact]
    public void Encoding_a_form_makes_only_its_text_however_long_it_is()
    {
        // A small form first, so that what is measured is the encoding and not its first compiling.
        new Form { { "playerId", "auth-747589d1" } }.Encode();
        var batch = string.Concat(Enumerable.Repeat("{\"level\": 1, \"é\": \"a b\"},", 400));
        var form = new Form { { "playerId", "auth-747589d1" }, { "stats", batch }, { "version", 12 } };

        var before = GC.GetAllocatedBytesForCurrentThread();
        var text = form.Encode();
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        // A string's header and length, and two bytes a character.
        Assert.InRange(made, 1, 32 + 2 * text.Length);
        Assert.Equal(AsEverSent(form), text);
    }
}
