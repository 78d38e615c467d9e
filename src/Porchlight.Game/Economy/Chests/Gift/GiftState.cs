/*
 * Asks the server to pay the level chest and shows the reply in GiftWindow. StartState sends the
 * request, OnReward passes the reply to ChestManager and then opens the letter, and Close hides
 * the window and sends the rewards flying. The pending request is remembered in a field, so it can
 * outlast the window.
 */
namespace Porchlight.Economy;

/// <summary>The letter that brings the level chest's reward. The reply pays, whether or not the letter is still open.</summary>
public sealed class GiftState : VandrelState<GiftWindow>
{
    GiftStartParam? startParam;
    Request? unanswered;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        startParam = startParameter as GiftStartParam;
        connector.claimButton.AddClickListener(Close);
        var boosters = Manager.Get<BoosterManager>();
        // Nothing is sent while an earlier request is pending, so opening the letter twice does
        // not ask for the same chest twice.
        unanswered ??= BadServer.get.OnGrantLevelChest(boosters.GetLeastUsedBooster(), boosters.GetMostUsedBooster(), OnReward, OnFailure);
    }

    public override void Close()
    {
        connector.Hide();
        OnClaim();
    }

    public void OnClaim()
    {
        if (startParam is not null)
            connector.FlyRewards(startParam.playButtonPosition, startParam.lifePosition);
    }

    void OnReward(Response response)
    {
        unanswered = null;
        Manager.Get<ChestManager>().ClaimLevelChest(response);
        if (connector.Exists())
        {
            var social = Manager.Get<GameSocialManager>();
            connector.Init(social.GetRandomAvatar(), social.GetRandomName(), response.ToList());
        }
    }

    void OnFailure()
    {
        // A request that will be resent stays remembered, since its reply is still to come. Any
        // other failure forgets it, so the next opening can ask again.
        if (unanswered?.failure != RequestFailure.WillBeResent)
            unanswered = null;
        if (connector.Exists())
            connector.Hide();
    }

    /// <summary>Where the letter's rewards fly to.</summary>
    public sealed class GiftStartParam(SceneObject playButtonPosition, SceneObject lifePosition) : StartParameter
    {
        public readonly SceneObject playButtonPosition = playButtonPosition;
        public readonly SceneObject lifePosition = lifePosition;
    }
}
