namespace Porchlight.Rooms;

// TODO(Rooms): the flights
/// <summary>Flies coins, diamonds and superstars across the hub.</summary>
public sealed class RoomFx : Component
{
    public static SceneObject Build() => Kit.Box("RoomFx").With(new RoomFx());

    public void OnMinigameFinish(bool runCoinFx, bool runDiamondFx, bool runSuperstar, Action? onReach, bool runPiggyDiamondsFx) { }

    public void SetCurrencyServerValuesInstant()
    {
        foreach (var counter in Owner.Parent!.FindAllInChildren<Shower>(includeInactive: true))
        {
            counter.StopStoring();
            counter.SetCurrentValue();
        }
    }
}
