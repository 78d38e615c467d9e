namespace Porchlight.Services;

// TODO(Services): the later phases
public enum VandrelFunnelType
{
    RODO_SHOWN, TITLE_SHOWN, PLAY_CLICKED, LOADING_STARTED, LOADING_ENDED,
    MINIGAME_STARTED = 13, FIRST_MINIGAME_WIN = 15, SECOND_MINIGAME_ATTEMPT = 16,
    MINIGAME_FIRST_MOVE = 30, MINIGAME_SEC_MOVE = 31, MINIGAME_THIRD_MOVE = 32, NA = 33,
}

/// <summary>Reports how far a new player gets.</summary>
public sealed class VandrelFunnel : Singleton<VandrelFunnel>
{
    // TODO(Services): send each phase once
    public void RaiseFunnelEvent(VandrelFunnelType phase) { }

    public bool NoEverSended(VandrelFunnelType phase) => true;
}
