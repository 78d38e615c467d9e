using Porchlight.States;

namespace Porchlight.LiveOps;

// TODO(LiveOps): the window; without a template it closes itself
/// <summary>Shows a quest's steps.</summary>
public sealed class LiveOpsQuestState : VandrelState<UIConnector>;
