namespace Porchlight.Rules;

public partial class MatchThreeSwapRule
{
    /// <summary>The colours that suit a cell of a new board among such neighbours; the even and odd passes pick one of them.</summary>
    public static ItemColor[]? ColorGeneration(ItemColor[] colors, IReadOnlyDictionary<Side, ItemColor> nears, GenerationType type)
    {
        return type switch
        {
            GenerationType.AllUnkonwn or GenerationType.EvenFinal => Array.FindAll(colors, color => !TouchesItsLike(color)),
            GenerationType.EvenSlots or GenerationType.OddSlots => [PickOutsideLines()],
            _ => null,
        };

        ItemColor PickOutsideLines() => (Array.FindAll(colors, color => !JoinsALine(color)) is [_, ..] safe ? safe : colors).GetRandom();

        bool TouchesItsLike(ItemColor color) => Utils.straightSides.Any(side => Matches(side, color));

        bool JoinsALine(ItemColor color) => Utils.straightSides.Any(side => Matches(side, color) && Matches(side.MirrorSide(), color));

        bool Matches(Side side, ItemColor color) => nears.TryGetValue(side, out var near) && near.IsMatchWith(color);
    }
}
