namespace Porchlight.Level;

/// <summary>The bonuses that a level file can name. The first is for the levels that name none.</summary>
public static class BonusTemplates
{
    public static IEnumerable<SceneObject> All() =>
    [
        new SceneObject(nameof(BombsBonus))
            .With(new BombsBonus { bombTypes = ["LineH", "LineV", "GrayBomb"], nodeEffect = Flights.Delivery }),
        new SceneObject(nameof(AirstrikeBonus)).With(new AirstrikeBonus { rocketEffect = Flights.Rocket }),
    ];
}
