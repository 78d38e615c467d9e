/*
 * Fills the strip of member tiles, slides it open and shut, and lets the leader remove a member.
 * CreateMembers rebuilds the tiles from parameter.data and records each member in playersData,
 * which also screens out duplicates and supplies the member count. A kick runs from a tile through
 * OnLeaderClickedPlayer, OnKickMember and OnConfirmKickClicked, each step opening the next popup
 * or sending the request; OnConfirmKicked then drops the member from parameter.data and rebuilds
 * the strip.
 */
namespace Porchlight.Social;

public sealed partial class CommunityViewContent
{
    const int IconsInView = 8;
    const float SlideSeconds = 0.25f;

    public required CommunityMemberIcon memberTemplate;
    public required SocialPopupMemberInfo memberInfoTemplate;
    public required SocialPopupShowButton showButtonTemplate;
    public required SocialPopupConfirmKick confirmKickTemplate;
    public required Button membersButton;
    public required ScrollView membersRect;
    public required LayoutElement membersLayout;
    public required SceneObject[] arrows;

    readonly Dictionary<string, CommunityPlayerData> playersData = [];
    SocialPopupMemberInfo? memberInfoInstance;
    SocialPopupShowButton? showButtonInstance;
    SocialPopupConfirmKick? confirmKickInstance;
    float membersLayoutPreferedHeight;
    /// <summary>
    /// True during a slide, when OnMembersButton ignores clicks so that two routines never move the
    /// height at once.
    /// </summary>
    bool isShowing;
    bool areMembersShown;

    bool isLeader => parameter.data.player.id == parameter.data.leader.id;

    /// <summary>
    /// Picks the icon by minutes since the last activity, testing the shorter limit first. A last
    /// activity later than now gives negative minutes and so counts as active.
    /// </summary>
    public static Sprite GetActivitySprite(DateTime now, DateTime lastActivity)
    {
        var minutes = (now - lastActivity).TotalMinutes;
        return Sprite.Load(minutes < Model.activeTime ? "social/active" : minutes < Model.inactiveTime ? "social/away" : "social/offline");
    }

    void InitMembers()
    {
        CreateMembers();
        membersButton.AddClickListener(OnMembersButton);
        // The full height must be read before it is set to zero, since ShowMembers needs it to
        // open the strip, which starts closed.
        membersLayoutPreferedHeight = membersLayout.PreferredHeight ?? 0;
        membersLayout.PreferredHeight = 0;
    }

    /// <summary>
    /// Puts the player first, then the leader, then the others, leaving out those with an empty id
    /// or name. It starts by clearing the old tiles and playersData, so it can run again after a
    /// kick.
    /// </summary>
    void CreateMembers()
    {
        membersRect.Content.RemoveRows();
        playersData.Clear();
        if (!isLeader)
            AddMember(parameter.data.player);
        AddMember(parameter.data.leader);
        foreach (var member in parameter.data.players.Where(member => member.id != "" && member.name != ""))
            AddMember(member);

        // Eight members fit without scrolling; a ninth turns on scrolling and the arrows. When a
        // kick brings nine down to eight, the position goes back to the start, as the row can no
        // longer be scrolled there by hand.
        membersRect.Horizontal = playersData.Count > IconsInView;
        if (!membersRect.Horizontal)
            membersRect.HorizontalPosition = 0;
        foreach (var arrow in arrows)
            arrow.Active = membersRect.Horizontal;
    }

    void AddMember(CommunityPlayerData member)
    {
        // The player and the leader usually appear in the list of players too; the first tile for
        // an id wins.
        if (!playersData.TryAdd(member.id, member))
            return;

        var leads = member.id == parameter.data.leader.id;
        // Measured against the timestamp in the community data, not the device's clock.
        var activity = GetActivitySprite(parameter.data.activityTimestamp, member.lastActivity);
        memberTemplate.CloneOwner(membersRect.Content).Init(
            leads, showSettings: isLeader && !leads, member, OnMemberSelected, OnLeaderClickedPlayer,
            social.GetAvatar(member.avatar), activity);
    }

    void OnMembersButton()
    {
        if (!isShowing)
            StartRoutine(ShowMembers(!areMembersShown));
    }

    IEnumerator ShowMembers(bool show)
    {
        (isShowing, areMembersShown) = (true, show);
        var (from, to) = show ? (0, membersLayoutPreferedHeight) : (membersLayoutPreferedHeight, 0f);
        // Halfway, at 0.125 seconds, a height of 150 stands at 75. The loop ends without reaching
        // the target exactly, so the height is set once more after it.
        for (var elapsed = 0f; elapsed < SlideSeconds; elapsed += Clock.RealDeltaTime)
        {
            membersLayout.PreferredHeight = float.Lerp(from, to, elapsed / SlideSeconds);
            yield return null;
        }

        (membersLayout.PreferredHeight, isShowing) = (to, false);
    }

    void OnMemberSelected(Vector3 position, CommunityPlayerData member)
    {
        memberInfoInstance = Open(memberInfoTemplate,
            new MemberInfoParameter
            {
                playerName = member.name,
                time = member.lastActivity,
                position = position,
                within = membersRect.Owner.Parent?.Rect.World,
            });
        social.PlayClanInfoAudio();
    }

    void OnLeaderClickedPlayer(CommunityPlayerData member, Rect corners, Sprite activity, Sprite? settings)
    {
        showButtonInstance = Open(showButtonTemplate, new ShowButtonParameter
        {
            corners = corners,
            onButton = () => OnKickMember(member),
            buttonTextKey = SocialPopupConfirmKick.Question(member.name),
            icon = social.GetAvatar(member.avatar),
            activity = activity,
            settings = settings,
        });
        social.PlayClanInfoAudio();
    }

    void OnKickMember(CommunityPlayerData member)
    {
        if (commonMethods.isInternetReachable())
            return;

        confirmKickInstance = Open(confirmKickTemplate, new ConfirmKickParameter
        {
            playerName = member.name,
            playerAvatar = social.GetAvatar(member.avatar),
            onConfirm = () => OnConfirmKickClicked(member.id),
        });
        social.PlayLeaveClanAudio();
    }

    void OnConfirmKickClicked(string id)
    {
        social.KickFromCommunity(id, parameter.communityName, commonMethods.block, OnConfirmKicked, OnErrorRemoving);
        social.PlayLeaveClanOkAudio();
    }

    void OnConfirmKicked(string id)
    {
        commonMethods.unblock();
        // Builds a new array without the member and stores it even if the page is gone; only the
        // tiles need a living page.
        parameter.data = parameter.data with { players = Array.FindAll(parameter.data.players, member => member.id != id) };
        if (!IsDestroyed)
            CreateMembers();
    }
}
