/*
 * Pins the JSON that the game writes and how forgiving it is when reading. Text goes out through
 * ToJSON and comes back through JsonTree.Parse and Deserialize, which convert some mismatched
 * nodes and throw on others. ToJson and FromJson are a separate pair that wraps an array in an
 * object. Order is the sample record for the tests of whole objects.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Porchlight.Tests.CoreTests;

public class JsonTests
{
    /// <summary>
    /// The literal is indented with four spaces, which Replace turns into the tabs that the writer
    /// uses. An enum is written as an object around its number, an empty map still takes two lines,
    /// and the constant Version does not appear.
    /// </summary>
    [Fact]
    public void A_record_is_written_a_member_to_a_line() =>
        Assert.Equal(
            """
            {
                "name" : "lamp",
                "price" : 0.3333333,
                "side" : {
                    "value__" : 2
                },
                "sizes" : [
                    1,
                    2
                ],
                "tags" : {
                }
            }
            """.Replace("    ", "\t"),
            JSONHelper.ToJSON(new Order { name = "lamp", price = 1f / 3, side = Side.Top, sizes = [1, 2] }));

    [Fact]
    public void Awkward_texts_keys_and_exponents_survive_the_round_trip()
    {
        const string Awkward = "a\\\"b\\\n\u0001";
        // The tag looks like a date on purpose: a reader that turns such texts into dates would
        // give back a different string. The price is written with an exponent.
        var order = new Order { name = Awkward, price = 1e-5f, side = Side.Left, tags = { [Awkward] = "2024-01-02T03:04:05" } };
        var json = JSONHelper.ToJSON(order);

        // An independent parser reads the name too, so a mistake made alike in writing and reading
        // cannot cancel itself out.
        Assert.Equal(Awkward, System.Text.Json.JsonDocument.Parse(json).RootElement.GetProperty("name").GetString());
        Assert.Equivalent(order, JSONHelper.Deserialize<Order>(json), strict: true);
    }

    // The server reads statistics in the form that they always had: a text as the JSON library quotes it, a number as written in the
    // invariant culture, whatever the player's.
    [Theory]
    [InlineData("plain text, <b>&'"), InlineData("a\"b\\c"), InlineData("tab\tline\n\u0001"), InlineData("\u007f\u0085\u2028"),
        InlineData("привет 🌙 é")]
    public void A_text_is_quoted_as_the_json_library_quotes_it(string text) =>
        Assert.Equal(JsonConvert.ToString(text), JSONHelper.ToJSON(text, intend: false));

    [Fact]
    public void Numbers_are_written_in_the_invariant_culture_whatever_the_players()
    {
        // A double keeps 15 significant digits and a float 7, while a char is written as a quoted
        // text.
        object[] numbers = [int.MinValue, long.MaxValue, -1.5f, 1f / 3, 1e-5f, -2.5e20, Math.PI, (byte)7, (short)-3, 1.25m, 'q', true];
        var previous = CultureInfo.CurrentCulture;
        // This culture has a decimal comma and is given a minus sign outside ASCII, so either
        // would show in the output if the player's culture leaked in.
        CultureInfo.CurrentCulture = new CultureInfo("ru-RU") { NumberFormat = { NegativeSign = "\u2212" } };
        try
        {
            Assert.Equal(
                "-2147483648 9223372036854775807 -1.5 0.3333333 1E-05 -2.5E+20 3.14159265358979 7 -3 1.25 \"q\" true",
                string.Join(" ", numbers.Select(number => JSONHelper.ToJSON(number, intend: false))));
        }
        finally
        {
            // Restored even after a failed assertion, so that the odd culture does not reach code
            // that runs later.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// A fraction of zero still fits an int, and so does a number in quotes. Null becomes an empty
    /// text or false, and text that is not valid JSON ends as null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("5.0", typeof(int), 5)]
    [InlineData("\"12\"", typeof(int), 12)]
    [InlineData("5", typeof(double), 5.0)]
    [InlineData("true", typeof(string), "True")]
    [InlineData("null", typeof(string), "")]
    [InlineData("null", typeof(bool), false)]
    [InlineData("{}", typeof(List<int>), new int[0])]
    [InlineData("{\"name\":", typeof(Order), null)]
    [InlineData("<html>", typeof(Order), null)]
    public void Loose_nodes_are_converted(string json, Type type, object? expected) =>
        Assert.Equal(expected, JSONHelper.Deserialize(type, JsonTree.Parse(json)));

    /// <summary>
    /// The limits of that leniency: 5.5 would lose its fraction, a quoted number is taken for int
    /// but not for long, and 300 exceeds a byte's 255. An empty object fails for Order because its
    /// name is required.
    /// </summary>
    [Theory]
    [InlineData("5.5", typeof(int), typeof(DeserializationException))]
    [InlineData("\"12\"", typeof(long), typeof(DeserializationException))]
    [InlineData("null", typeof(float), typeof(DeserializationException))]
    [InlineData("[1]", typeof(Dictionary<string, int>), typeof(DeserializationException))]
    [InlineData("[1]", typeof(HashSet<int>), typeof(DeserializationException))]
    [InlineData("300", typeof(byte), typeof(OverflowException))]
    [InlineData("{}", typeof(Order), typeof(DeserializationConstraintException))]
    public void Nodes_that_do_not_fit_are_refused(string json, Type type, Type error) =>
        Assert.Throws(error, () => JSONHelper.Deserialize(type, JsonTree.Parse(json)));

    [Fact]
    public void An_array_is_wrapped_and_only_its_fields_are_stored()
    {
        var json = JSONHelper.ToJson([new Area()]);

        // The size of 1 by 1 is what a new Area starts with. Values that the type computes from
        // its fields stay out of the text.
        Assert.Equal("""{"Items":[{"position":{"x":0,"y":0},"size":{"x":1,"y":1}}]}""", json);
        Assert.Equal([new Area()], JSONHelper.FromJson<Area>(json)!);
    }

    public sealed class Order
    {
        public const int Version = 1;

        /// <summary>
        /// This is what makes "{}" fail for Order; the other fields may be missing.
        /// </summary>
        [Required]
        public string name = "";
        public float price;
        public Side side;
        public int[] sizes = [];
        public Dictionary<string, string> tags = [];
    }
}
