/*
 * Checks which chip a generator drops next, using a board whose right column is cut off by holes
 * and has the generator in its top cell. Start or StartBoard puts the chosen generator there, and
 * Refill empties that cell and returns the chip that takes its place. Since the two cells below
 * stay full, the new chip rests at (4, 2), and repeated calls read the generator's output in
 * order.
 */
using System.Xml.Linq;

namespace Porchlight.Tests.BoardTests;

public class GeneratorTests
{
    // The left part leaves the player a move, so that nothing is shuffled.
    static readonly TextBoard shaft = new("""
        # # # # Pg
        G G Y # P
        R B G # O
        """);

    [GameFact]
    public void Predefined_elements_come_first_then_the_charge_and_a_wrong_name_blocks_only_its_list()
    {
        var game = Start("Generator", ("predefined_elements", "ChipRed|GrayBomb|SimpleBombPink|Nonsense|ChipGreen"));
        // The charge is added once the board stands, and is used only when the predefined list
        // ends. That list stops at "Nonsense", so ChipGreen never drops and Blue and Yellow follow
        // the pink bomb.
        ILiveContent.GetAll<SlotGenerator>()[0].charge.AddRange(ItemColor.Blue, ItemColor.Yellow);

        var dropped = Enumerable.Range(0, 5).Select(_ => Refill(game)).Select(chip => $"{chip.TypeName} {chip.colored?.color}");

        // GrayBomb has no colour, so its text ends in the space before the missing name.
        Assert.Equal(["SimpleChip Red", "GrayBomb ", "SimpleBomb Pink", "SimpleChip Blue", "SimpleChip Yellow"], dropped);
    }

    [GameFact]
    public void An_extended_generator_draws_by_weight_and_leaves_the_board_alone_once_it_has_no_case()
    {
        var game = Start("GeneratorExtended", ("case1", Case(ItemColor.Red, 0)), ("case2", Case(ItemColor.Blue, 2)));
        // Red has weight 0 and blue 2, so every draw has to be blue.
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(ItemColor.Blue, Refill(game).colored!.color));

        ILiveContent.GetAll<SlotGeneratorExtended>()[0].cases.Clear();
        var modeChanges = 0;
        Project.onPlayingModeChanged.Add(_ => modeChanges++);
        game.SlotAt(4, 2).chip!.DestroyHard();
        game.Seconds(1);

        // Without cases the cell stays empty, and the mode count shows that the generator does not
        // keep the game busy trying to fill it.
        Assert.Equal((0, true), (modeChanges, game.SlotAt(4, 2).IsEmpty()));
    }

    [GameFact]
    public void The_element_form_of_an_extended_generator_reads_back()
    {
        Start("GeneratorExtended", ("case1", Case(ItemColor.Blue, 2)));
        var (generator, element) = (ILiveContent.GetAll<SlotGeneratorExtended>()[0], new XElement("c"));
        // The weight becomes 5 where the level gave 2, so finding 5 at the end proves that it came
        // through the element. The offset is reset after writing for the same reason.
        var record = new SlotContent("GeneratorExtended", SlotContent.Type.Modifier);
        (generator.cases[0].weight, generator.creationOffset) = (5, new(1, 0, 0));

        generator.Serialize(element);
        generator.creationOffset = default;
        generator.Deserialize(element, record);
        // Setup builds the cases from the record again; a single case afterwards means the old one
        // was replaced, not joined.
        generator.OnSetupByContentInfo(generator.slot, record);

        Assert.Equal((5, Vector3.UnitX), (Assert.Single(generator.cases).weight, generator.creationOffset));
    }

    /// <summary>
    /// The last row meets both the chance and the condition, and Lucky wins over Wanted.
    /// </summary>
    [GameTheory]
    [InlineData(0, false, nameof(SimpleChip)), InlineData(0, true, nameof(Wanted)), InlineData(1, true, nameof(Lucky))]
    public void Chips_by_chance_come_before_chips_by_condition(int probability, bool condition, string expected)
    {
        var game = TestGame.Start();
        // The scene has to be defined before StartBoard, because the generator can only drop chip
        // types the scene offers.
        World.DefineScene(Match3Scene.Name, () => Match3Scene.Build(
            [.. BoardContent.All(), new SceneObject("Wanted").With(new Wanted()), new SceneObject("Lucky").With(new Lucky())]));
        var generator = Symbol.Modifier("Generator", ("probability_Lucky", probability), ("condition_Wanted", condition));

        Assert.Equal(expected, Refill(game.StartBoard(shaft.With('g', generator)).UntilSettled()).TypeName);
    }

    static TestGame Start(string generator, params (string, object)[] parameters) =>
        TestGame.OnBoard(shaft.With('g', Symbol.Modifier(generator, parameters)));

    static string Case(ItemColor color, int weight) =>
        $"""<case name="SimpleChip" type="0"><p name="color" color="{(int)color}"/><p name="_weight" value="{weight}"/></case>""";

    static IChip Refill(TestGame game)
    {
        var slot = game.SlotAt(4, 2);
        // Hiding takes the chip away without a hit, so no neighbour or score is involved in the
        // refill.
        slot.chip!.Hide();
        game.Frames(3).UntilSettled();
        return slot.chip!;
    }

    public sealed class Lucky : ColoredChip, IGeneratedWithProbability;

    public sealed class Wanted : ColoredChip, IGeneratedWithCondition
    {
        /// <summary>
        /// Being true throughout, this leaves the condition_Wanted parameter to decide.
        /// </summary>
        public bool GenerationCondition() => true;
    }
}
