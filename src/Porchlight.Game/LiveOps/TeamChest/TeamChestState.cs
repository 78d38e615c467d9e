namespace Porchlight.LiveOps;

/// <summary>Shows how far the community has come with a running chest, or the results of an opened one.</summary>
public sealed class TeamChestState : VandrelState<TeamChestConnector>
{
    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        switch (startParameter)
        {
            case TeamChestStateStartParameter { snapshot: { } snapshot } results:
                connector.InitWithSnapshot(results.liveOp, snapshot);
                break;
            case TeamChestStateStartParameter running:
                connector.InitWithLiveOp(running.liveOp, running.onPlayButtonPressed);
                break;
            default:
                Log.Error("[TeamChest] StartParameter of TeamChestState is null");
                CloseScreen();
                break;
        }
    }

    public override void Close() => connector.Close();

    /// <summary>With a snapshot the window shows those results, and without one the running event.</summary>
    public sealed class TeamChestStateStartParameter(
        LiveOp liveOp, TeamChestManager.TeamChestSnapshot? snapshot = null, Action? onPlayButtonPressed = null) : StartParameter
    {
        public readonly LiveOp liveOp = liveOp;
        public readonly TeamChestManager.TeamChestSnapshot? snapshot = snapshot;
        public readonly Action? onPlayButtonPressed = onPlayButtonPressed;
    }
}
