using Porchlight.States;

namespace Porchlight.LiveOps;

// TODO(LiveOps): the window; without a template it closes itself
/// <summary>Introduces a quest, and leads on to its panel.</summary>
public sealed class LiveOpQuestStartState : VandrelState<UIConnector>;
