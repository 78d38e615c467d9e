/*
 * Sets up the window through the base state, then deals with the infinite-lives bonus: it is shown
 * at each opening while it applies, but granted once per event, by a saved flag.
 */
namespace Porchlight.LiveOps;

/// <summary>Introduces a tournament event, and hands out the infinite lives that it starts with.</summary>
public sealed class LiveOpTournamentStartState : LiveOpsStartState
{
    public static string GetHasReceivedInfePrefKey(string uiq) => $"liveop.tournament.{uiq}.infe.received";

    protected override void Introduce(LiveOpStartParameter parameter)
    {
        base.Introduce(parameter);
        var hours = Manager.Get<ModelManager>().events.GetLiveOpTournamentInfEStartAmount();
        if (hours <= 0 || Manager.Get<MinigameManager>().IsTooHigh())
            return;
        var (window, receivedKey) = ((LiveOpTournamentStartConnector)connector, GetHasReceivedInfePrefKey(parameter.liveOp.uiq));
        window.InitInf_E(hours);
        if (PreferencesHelper.GetBool(receivedKey))
            return;
        // Hours become whole seconds: 0.5 hours gives 1800. The flag is saved next, so later
        // openings stop at the check above.
        Manager.Get<EnergyManager>().SetInfiniteEnergySec((int)MathF.Round(hours * TimeSpan.SecondsPerHour));
        PreferencesHelper.SetBool(receivedKey, true);
        window.AnimateInf_E();
    }
}
