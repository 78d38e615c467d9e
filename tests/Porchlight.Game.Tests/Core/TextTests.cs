/*
 * Pins down how small text, colour, vector and time helpers treat odd input. They are called
 * directly, without starting a game.
 */
namespace Porchlight.Tests.CoreTests;

public class TextTests
{
    /// <summary>
    /// Case and surrounding blanks do not matter and a number is accepted; unknown text and null
    /// both give Side.Right.
    /// </summary>
    [Theory]
    [InlineData("topleft", Side.TopLeft)]
    [InlineData(" 2 ", Side.Top)]
    [InlineData("Sideways", Side.Right)]
    [InlineData(null, Side.Right)]
    public void An_enumeration_is_read_leniently(string? text, Side expected) => Assert.Equal(expected, text.ToEnum<Side>());

    [Fact]
    public void Cutting_a_text_stops_at_its_end()
    {
        // The dots appear only if something was cut, so taking 6 of 6 letters adds none.
        Assert.Equal(["abc...", "abc", "abcdef"], ["abcdef".Take(3, true), "abcdef".Take(3, false), "abcdef".Take(6, true)]);
        Assert.Equal(["bcd", "ef", ""], new[] { 1, 4, 6 }.Select(start => "abcdef".SubstringFromXToY(start, start + 3)));
    }

    [Fact]
    public void Names_become_labels_and_keys()
    {
        Assert.Equal("Chip Colour", "ItemChipColourBag".NameFormat("Item", "Bag", addSpaces: true));
        Assert.Equal("my.room.name", Misc.CustomNameToKey("My  Room\tName"));
    }

    /// <summary>
    /// The seventh digit of 00ff001 is dropped and alpha stays 255; a text too short for three
    /// pairs gives magenta.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 255, 0, 0, 128)]
    [InlineData("00ff001", 0, 255, 0, 255)]
    [InlineData("#123", 255, 0, 255, 255)]
    public void A_hex_colour_has_alpha_only_with_eight_digits(string hex, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r / 255, g / 255, b / 255, a / 255), Misc.HexToColor(hex));

    /// <summary>
    /// A fifth entry is ignored, but a bad or missing one among the first four turns the whole
    /// result into 1,1,1,1.
    /// </summary>
    [Theory]
    [InlineData("2, -3,4,5,x", "2,-3,4,5")]
    [InlineData("2,3,x,5", "1,1,1,1")]
    [InlineData("2,3,4", "1,1,1,1")]
    public void Four_numbers_are_read_together_or_not_at_all(string text, string expected) =>
        Assert.Equal(expected, SerializableVector4Int.Deserialize(text).Serialize());

    [Fact]
    public void A_time_stamp_ignores_the_zone_going_in_and_is_local_coming_out()
    {
        Assert.Equal(10, Misc.ConvertToTimestamp(new DateTime(1970, 1, 1, 0, 0, 10, DateTimeKind.Local)));
        // 1.2346 seconds are rounded to 1235 milliseconds, not cut to 1234.
        Assert.Equal(DateTime.UnixEpoch.AddMilliseconds(1235).ToLocalTime(), Misc.UnixTimeStampToDateTimeString("1.2346"));
    }
}
