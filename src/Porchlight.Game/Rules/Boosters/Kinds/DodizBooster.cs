namespace Porchlight.Rules;

/// <summary>Drops pearls on the board, and more of them every few moves until the level ends.</summary>
public sealed class DodizBooster : ISingleUseBooster
{
    const int FirstPearls = 8;
    const int MovesBetweenDeliveries = 5;

    public override IEnumerator RunLogic()
    {
        var provider = new ChipsProvider(MovesBetweenDeliveries, chipsCount: new(2, 3), [.. Content.GetTemplateList<Dodiz>().Take(1)]);
        yield return provider.AddChips(FirstPearls);
        SessionInfo.current.AddReaction(provider);
    }
}
