namespace Porchlight.States;

public enum TournamentWindowType { Unlock, NewLeaderboard }

/// <summary>Says which announcement <see cref="TournamentGenericWindow"/> makes.</summary>
public sealed class TournamentWindowStartParameter : StartParameter
{
    public TournamentWindowType windowType;
}

// TODO(LiveOps): the popup; without a template it closes itself
/// <summary>Announces the hub's tournament, or a new round of it.</summary>
public sealed class TournamentGenericWindow : VandrelState<UIConnector>;
