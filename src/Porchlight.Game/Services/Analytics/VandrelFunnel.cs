namespace Porchlight.Services;

// TODO(Services): the later phases
public enum VandrelFunnelType { RODO_SHOWN, TITLE_SHOWN, PLAY_CLICKED, LOADING_STARTED, LOADING_ENDED }

/// <summary>Reports how far a new player gets.</summary>
public sealed class VandrelFunnel : Singleton<VandrelFunnel>
{
    // TODO(Services): send each phase once
    public void RaiseFunnelEvent(VandrelFunnelType phase) { }
}
