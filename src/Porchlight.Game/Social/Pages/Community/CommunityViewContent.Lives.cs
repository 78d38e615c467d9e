/*
 * Handles asking the community for lives and answering such requests. InitAskLives hooks up the
 * button and resumes the wait kept in LifeRequestLog; OnUpdate then runs ShowCooldown, which
 * counts the wait down and finally hands the button back. A click sends a plea and starts a new
 * wait at once, while the outcome arrives later through OnAskLives, OnGiftLife or OnErrorLives.
 * The fields cooldownEnd and shownMinutes carry the countdown from one update to the next.
 */
namespace Porchlight.Social;

public sealed partial class CommunityViewContent
{
    public required GiftLifeAnimation giftLifeTemplate;
    public required Button askLivesButton;
    public required Label askLivesText;
    public required SceneObject activeAskLives;
    public required SceneObject inactiveAskLives;

    /// <summary>
    /// Null while no wait is running, which makes ShowCooldown return at once.
    /// </summary>
    DateTime? cooldownEnd;
    /// <summary>
    /// The minutes last written to the label, so that the text is rebuilt only when the whole
    /// minute changes.
    /// </summary>
    int? shownMinutes;

    protected override void OnUpdate() => ShowCooldown();

    void InitAskLives()
    {
        askLivesButton.AddClickListener(OnAskLivesClicked);
        // Without a readable stored end the log answers with yesterday, so the wait is already
        // over and the button comes on.
        EnableAskLivesTimer(LifeRequestLog.askLivesCooldownEnd);
    }

    void EnableAskLives(bool enabled) =>
        (askLivesButton.Interactable, activeAskLives.Active, inactiveAskLives.Active) = (enabled, enabled, !enabled);

    /// <summary>
    /// Clearing shownMinutes makes ShowCooldown write the text even if the new wait begins on the
    /// minute last shown.
    /// </summary>
    void EnableAskLivesTimer(DateTime end)
    {
        (cooldownEnd, shownMinutes) = (end, null);
        EnableAskLives(false);
        ShowCooldown();
    }

    void ShowCooldown()
    {
        if (cooldownEnd - Clock.UtcNow is not { } left)
            return;

        if (left <= TimeSpan.Zero)
        {
            cooldownEnd = null;
            EnableAskLives(true);
        }
        else if (shownMinutes != MinutesToGo(left))
        {
            shownMinutes = MinutesToGo(left);
            askLivesText.Text = Texts.Get("social.ask.lives.again", "Ask again in {0}").Formatted(CooldownText(left));
        }
    }

    // The wait counts whole minutes up, so its last minute reads "1m" rather than nothing at all.
    static int MinutesToGo(TimeSpan left) => (int)Math.Ceiling(left.TotalMinutes);

    /// <summary>
    /// Rounds up before formatting: 61 seconds count as 2 minutes, so TimeText is given 120.
    /// </summary>
    internal static string CooldownText(TimeSpan left) => TimeText.OfSeconds((long)MinutesToGo(left) * TimeSpan.SecondsPerMinute);

    void OnAskLivesClicked()
    {
        // A true result ends the click here: no plea is sent and no wait begins.
        if (commonMethods.isInternetReachable())
            return;

        var plea = Texts.Get($"social.ask.lives.text.{Chance.Play.Range(0, Model.askLivesTextCount)}", "I need your help! <3");
        social.RequestEnergy(plea, parameter.communityName, commonMethods.block, OnAskLives, OnErrorLives);
        var end = Clock.UtcNow.AddSeconds(Model.askLivesCooldown);
        LifeRequestLog.askLivesCooldownEnd = end;
        social.PlayApproveRequestAudio();
        EnableAskLivesTimer(end);
    }

    void OnAskLives(int id)
    {
        SocialStatSender.get.OnEnergyRequest(parameter.communityName, parameter.data.avatar);
        LifeRequestLog.Record(id);
        OnMessagePosted();
        commonMethods.unblock();
        social.PlayApproveRequestAudio();
    }

    void OnGiftLifeClicked(int id, Vector3 position)
    {
        social.RespondEnergy(id, social.playerData.name, parameter.communityName, null, OnGiftLife, OnErrorLives);
        LifeRequestLog.Record(id);
        // The chat's viewport clips the rising reward, which would otherwise float over the tabs above the chat.
        giftLifeTemplate.Owner.Clone(position, messagesRect.Content.Parent).Require<GiftLifeAnimation>()
            .Init(GiftLifeAnimation.Play, Model.energyHcReward);
        social.PlaySendEnergyAudio();
    }

    void OnGiftLife()
    {
        SocialStatSender.get.OnEnergySend(parameter.communityName, parameter.data.avatar, Model.energyHcReward);
        commonMethods.unblock();
        // Credits the amount that the animation showed at the click, but only once the request has
        // succeeded.
        Manager.Get<CurrencyManager>().hardCurrency.MakeLocalChange(Model.energyHcReward, Report.ByNextRequest);
        BadServer.get.OnSocialReward();
    }

    void OnErrorLives(string error)
    {
        UnblockAndLog(error);
        social.PlayMaxLiveAudio();
    }
}
