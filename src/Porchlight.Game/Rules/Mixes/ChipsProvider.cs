/*
 * Lowers a countdown each time Reaction runs, and once that reaches zero draws a new one and has
 * AddChips drop two chips from random templates. The countdown is saved along with the settings,
 * so a restored provider goes on from the same point.
 */
using System.Xml.Linq;

namespace Porchlight.Rules;

/// <summary>Drops chips onto the board every few moves.</summary>
public sealed class ChipsProvider(IntRange movesPeriod, IntRange chipsCount, List<IChip> chipTemplates) : IReactionProvider
{
    const int ChipsPerDelivery = 2;
    const float SecondsPerChip = 0.1f;

    /// <summary>The moves until the next delivery.</summary>
    int moves = URandom.main.Range(movesPeriod);

    public Func<IEnumerator> GetReactorLogic() => Reaction;

    /// <summary>A negative count leaves the number to chance.</summary>
    public IEnumerator AddChips(int count)
    {
        for (var left = count < 0 ? URandom.main.Range(chipsCount) : count; left > 0; left--)
        {
            if (chipTemplates.GetRandom() is { } template)
                FieldAssistant.main.Add(template);
            // The pause follows each chip, the last included, so a delivery of two lasts about 0.2
            // seconds.
            yield return Wait.Seconds(SecondsPerChip);
        }
    }

    public void Serialize(XElement element)
    {
        element.SetAttributeValue("moves", moves);
        element.SetAttributeValue("period", movesPeriod.ToString());
        element.SetAttributeValue("count", chipsCount.ToString());
        element.SetAttributeValue("templates", string.Join(',', chipTemplates.Select(template => template.Owner.Name)));
    }

    public void Deserizalie(XElement element)
    {
        moves = element.ReadInt("moves");
        movesPeriod = IntRange.Parse(element.ReadText("period"));
        chipsCount = IntRange.Parse(element.ReadText("count"));
        // Names that find no template are dropped, so the list can come back shorter than it was
        // saved.
        chipTemplates = [.. element.ReadText("templates").Split(',').Select(name => Content.GetTemplate<IChip>(name)).OfType<IChip>()];
    }

    IEnumerator Reaction()
    {
        // With 3 moves left, two runs only count down and the third delivers.
        if (--moves > 0)
            yield break;

        moves = URandom.main.Range(movesPeriod);
        yield return BoosterAssistant.main.StartRoutine(AddChips(ChipsPerDelivery));
    }
}
