namespace Porchlight.States;

public enum TournamentWindowType { Unlock, NewLeaderboard }

/// <summary>Says which announcement <see cref="TournamentGenericWindow"/> makes.</summary>
public sealed class TournamentWindowStartParameter : StartParameter
{
    public TournamentWindowType windowType;
}

/// <summary>Announces the hub's tournament, or a new round of it. Only its button closes it.</summary>
public sealed class TournamentGenericWindow : VandrelState<TournamentGenericWindowConnector>
{
    public static void Announce(TournamentWindowType type) =>
        StateMachine.PushState<TournamentGenericWindow>(new TournamentWindowStartParameter { windowType = type });

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        connector.Init(((TournamentWindowStartParameter)startParameter!).windowType);
    }
}
