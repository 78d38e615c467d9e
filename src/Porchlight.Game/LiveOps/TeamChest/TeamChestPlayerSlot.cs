/*
 * Builds and fills one row of the standings. Build lays out the row once and stores its parts in
 * the component, and Init then writes a member into it, as often as the standings change. The
 * stored info also decides whether the row is the player's own and whether the developer's texts
 * may show.
 */
using static Porchlight.LiveOps.StandingsKit;
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>One member's row in the team chest's window.</summary>
public sealed class TeamChestPlayerSlot : Component
{
    public required Image background;
    public required PlaceBadge placeBadge;
    public required Image avatar;
    public required Label nickname;
    public required Label scoreText;
    public required Label devModeRewardInfo;
    public required Label devModePlayerId;

    public TeamChestPlayerInfo? info { get; private set; }

    /// <summary>
    /// Compares without regard to case, and is false while the row has no member.
    /// </summary>
    public bool IsThisPlayer => PlayerId.GetId().Equals(info?.playerId, StringComparison.OrdinalIgnoreCase);

    public static TeamChestPlayerSlot Build() =>
        PlayerRow(out var place, out var avatar, out var nickname,
            Icon("events/key", 64),
            Caption("", 100).Named("Score").Aligned(Alignment.Left).Out(out Label score),
            ReadOut(Alignment.Top).Out(out Label rewardInfo),
            ReadOut(Alignment.Bottom).Out(out Label playerId))
        .Out(out Image background)
        .Add(new TeamChestPlayerSlot
        {
            background = background,
            placeBadge = place,
            avatar = avatar,
            nickname = nickname,
            scoreText = score,
            devModeRewardInfo = rewardInfo,
            devModePlayerId = playerId,
        });

    public void Init(TeamChestPlayerInfo? playerInfo, int place)
    {
        // Must be set before the lines below, because IsThisPlayer reads it.
        info = playerInfo;
        // The row keeps its old name and score here, but info is now null, which hides the
        // developer's texts.
        if (info is null)
        {
            Log.Error($"[TeamChest] Player slot {Owner.Name} couldn't be initialized because playerInfo was null");
            return;
        }

        placeBadge.Show(place);
        avatar.Sprite = Manager.Get<GameSocialManager>().GetAvatar(info.avatarIndex);
        (nickname.Text, scoreText.Text) = (ShownNames.OfPlayer(info.nickname ?? ""), $"{info.score}");
        // Both outcomes are written each time, here and for the background, since a reused row may
        // have shown another member before.
        nickname.Weight = IsThisPlayer ? FontWeight.ExtraBold : FontWeight.SemiBold;
        background.Sprite = Sprite.Load(IsThisPlayer ? "events/row-own" : "ui/card");
        (devModeRewardInfo.Text, devModePlayerId.Text) = ($"Already rewarded: {info.hasReceivedRewardInThisEvent}", PlayerId.Conceal($"ID: {info.playerId}"));
    }

    /// <summary>
    /// Runs every frame, so switching the developer mode takes effect in an open window.
    /// </summary>
    protected override void OnUpdate() =>
        devModeRewardInfo.Owner.Active = devModePlayerId.Owner.Active = DeveloperModeBehaviour.isDeveloper && info is not null;
}
