using Porchlight.States;

namespace Porchlight.LiveOps;

// TODO(LiveOps): the window; without a template it closes itself
/// <summary>Introduces a live event.</summary>
public sealed class LiveOpsStartState : VandrelState<UIConnector>;
