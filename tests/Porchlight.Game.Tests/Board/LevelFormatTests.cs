/*
 * Reads and writes levels in their XML form and checks values, defaults, errors and copies. One
 * sample level serves three of the tests: it is written back and compared, spoiled one piece at a
 * time, and cloned. The sublevel and default tests make their designs from a TextBoard instead.
 */
using System.Xml.Linq;

namespace Porchlight.Tests.BoardTests;

public class LevelFormatTests
{
    /// <summary>
    /// The round trip compares text, so attributes and elements must stand in the order and number
    /// format the writer uses; line breaks between them do not matter. The malformed cases replace
    /// pieces of this text, so a piece changed here must be changed there too, or the replacement
    /// does nothing and no error is thrown.
    /// </summary>
    const string Everything = """
        <level type="MatchThreeSwapRule" bonus="" number="7" name="attic" scale="1.25" setFixedSlotsSize="0" xPos="0.4" yPos="0.6" deep="1"
               deepHeight="20" color="5" r_colors="0" size="(2, 9)" star1="1" star2="2" star3="3" moves="12" path="a/b" physic="Realistic"
               author="Ann" status="Done, Bad" tags="TagTwo" broomProb="0.1" movesLeftReward="0.3" requiredPoints="900" isMultiLevel="false"
               borderOffset="0.5" fadeBlur="0.5" attempts="4" hasVariant="true" losingAttempts="3" parentVariant="p" childVariant="c"
               variantIndex="2" fileName="attic.xml" iceSidePriorities="4,3,2,1" iceTargetPriority="Bomb" propabilityTable="1,0.75">
          <parameters><param name="predefined_elements" value="2.5" coord="(-1, 3)" color="2">a|b</param></parameters>
          <goals><goal type=""><param name="count" value="3" color="100"/></goal></goals>
          <extensions>
            <exten type="Lamp"><slot coord="(1, 0)"><param name="v" value="1" color="100"/></slot><level value="0" color="1"/></exten>
          </extensions>
          <bigObjects><bigObject position="(0, 1)" sublevelIndex="1"><c name="Wardrobe" type="1"/></bigObject></bigObjects>
          <slots>
            <slot position="(0, 0)" sublevelIndex="1"><c name="Crate" type="1"><p name="layer" value="2" color="100"/></c></slot>
            <slot position="(1, 0)"/>
          </slots>
        </level>
        """;

    [GameFact]
    public void Writing_gives_back_every_value_that_was_read()
    {
        Workshop.Open();
        var design = LevelDesign.Parse(Everything, "attic.xml");

        Assert.Equal(XElement.Parse(Everything).ToString(), design.Serialize("level").ToString());
        // The element text is split at the bar, while its value attribute of 2.5 feeds the
        // numbers: Int drops the fraction, and Bool is false.
        Assert.Equal(["a", "b"], design["predefined_elements"].List);
        Assert.Equal((2, false), (design["predefined_elements"].Int, design["predefined_elements"].Bool));
        // As the level is deep, the whole area takes its height from deepHeight, 20, and the
        // active area keeps the 9 of size.
        Assert.Equal((20, 9), (design.area.height, design.activeArea.height));
    }

    [GameFact]
    public void Sublevels_survive_a_round_trip_but_only_with_their_extension()
    {
        Workshop.Open();
        var board = new TextBoard("R0 G1").Sublevel(first => first.Moves(3)).Sublevel(second => second.Moves(8).Set("fadeBlur", 0.2f));
        var written = board.ToDesign().Serialize("level");

        var design = LevelDesign.Deserialize(written);
        // The first sublevel sets no fade and gets the default 0.5, which also shows that the
        // second one's 0.2 does not leak into it.
        Assert.Equal([(3, 0.5f), (8, 0.2f)], design.SublevelDesigns.Select(sublevel => (sublevel.movesCount, sublevel.fadeBlurAmount)));
        Assert.Equal([0, 1], design.slots.Select(slot => slot.Sublevel));

        // The element itself stays, only emptied. The slots still carry their sublevel indexes, so
        // two sublevels come back, but their own move counts are lost and both get 30.
        written.RequireChild("extensions").RemoveNodes();
        Assert.Equal([30, 30], LevelDesign.Deserialize(written).SublevelDesigns.Select(sublevel => sublevel.movesCount));
    }

    [GameFact]
    public void Optional_attributes_have_the_defaults_of_a_file()
    {
        // A score of 0 counts as not given and becomes 500, and r_colors does not take the word
        // "true" for on.
        var design = new TextBoard("R").Set("requiredPoints", 0).Set("r_colors", "true").Set("iceTargetPriority", "").ToDesign();

        Assert.Equal((500, 0.5f, 1, false), (design.RequiredPoints, design.xPos, design.GetAttemps(), design.randomizeColors));
        Assert.Equal([1f], design.GetProbabilityTable()!);
        Assert.Equal(IceSettings.IceTargetPriority.Default, design.iceSettings?.targetPriority);
        Assert.Null(new TextBoard("R").ToDesign().iceSettings);
    }

    /// <summary>
    /// The long number does not fit an int, a comma is no decimal point, and NaN is refused though
    /// it parses as a float. "slots&gt;" occurs in both the opening and the closing tag, so that
    /// case remains well-formed XML and fails only for want of its slots.
    /// </summary>
    [GameTheory]
    [InlineData("moves=\"12\"", "", "moves")]
    [InlineData("moves=\"12\"", "moves=\"99999999999\"", "moves")]
    [InlineData("scale=\"1.25\"", "scale=\"1,25\"", "scale")]
    [InlineData("scale=\"1.25\"", "scale=\"NaN\"", "scale")]
    [InlineData("(2, 9)", "2x9", "size")]
    [InlineData("isMultiLevel=\"false\"", "isMultiLevel=\"1\"", "isMultiLevel")]
    [InlineData("TagTwo", "", "tags")]
    [InlineData("1,0.75", "1,", "propabilityTable")]
    [InlineData("slots>", "cells>", "slots")]
    [InlineData("</level>", "", "level")]
    public void A_malformed_level_is_an_error_that_names_the_file_and_the_fault(string good, string bad, string named)
    {
        var error = Assert.Throws<FormatException>(() => LevelDesign.Parse(Everything.Replace(good, bad), "attic.xml"));

        // The file name passed to Parse has to appear in the message beside the faulty attribute
        // or element.
        Assert.Contains("attic.xml", error.Message);
        Assert.Contains(named, error.Message);
    }

    [GameFact]
    public void Playing_a_clone_leaves_the_cells_and_extensions_of_its_source_alone()
    {
        Workshop.Open();
        // An extension without a type is read as null and keeps its place in the list, which moves
        // Lamp to index 1.
        var source = LevelDesign.Parse(Everything.Replace("<extensions>", "<extensions><exten/>"), "attic.xml");
        var before = source.Serialize("level").ToString();

        var clone = source.Clone();
        // The edits go to different depths: a parameter of a block, a parameter of an extension's
        // slot, and the extension's list of slots. A clone that shared any of these would change
        // the source's text.
        clone.slots[0].block!["layer"].Int = 9;
        clone.Extensions[1]![new(1, 0)]!["v"].Bool = false;
        clone.Extensions[1]!.GetOrAddSlot(new(5, 5));

        Assert.Null(clone.Extensions[0]);
        Assert.Equal(before, source.Serialize("level").ToString());
    }
}
