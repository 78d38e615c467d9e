namespace Porchlight.LiveOps;

/// <summary>The rows of the tournament's leaderboard. A row keeps its place, and players move between rows.</summary>
public sealed class LiveOpTournamentPlayerInitializer : Component
{
    public required LiveOpTournamentPlayer playerSlotTemplate;

    /// <summary>Shared by all rows, and outside the list so that its edge does not cut the bubble off.</summary>
    public required ArrayOfRewards arrayOfRewards;

    Sprite? targetSprite;

    public List<LiveOpTournamentPlayer> sortedPlayers => field ??= [];

    public void InitBeforeRequest(Sprite? target) => targetSprite = target;

    public void UpdateAllSlots(List<LiveOpTournamentPlayerData> players)
    {
        sortedPlayers.Resize(players.Count, () => MakeRow(Owner));
        foreach (var (index, player) in players.Index())
            sortedPlayers[index].UpdateUI(index + 1, player);
    }

    /// <summary>Hides every row but the first.</summary>
    public void DisableAll()
    {
        foreach (var row in sortedPlayers.Skip(1))
            row.Owner.Active = false;
    }

    public LiveOpTournamentPlayer MakeRow(SceneObject parent)
    {
        var row = playerSlotTemplate.CloneOwner(parent);
        row.InitBeforeRequest(targetSprite, arrayOfRewards);
        return row;
    }
}
