/*
 * Keeps one row for each member: Init resizes the list, cloning the template where rows are
 * missing, then refills the rows in the given order, with places from 1.
 */
namespace Porchlight.LiveOps;

/// <summary>The list of members in the team chest's window.</summary>
public sealed class TeamChestPlayerInitializer : Component
{
    public required TeamChestPlayerSlot playerSlotTemplate;

    public List<TeamChestPlayerSlot> players => field ??= [];

    public void Init(List<TeamChestPlayerInfo> members)
    {
        players.Resize(members.Count, () => playerSlotTemplate.CloneOwner(Owner));
        foreach (var (index, member) in members.Index())
            players[index].Init(member, index + 1);
    }
}
