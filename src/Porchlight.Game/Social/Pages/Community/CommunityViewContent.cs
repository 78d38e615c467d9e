/*
 * Sets up the community page and runs its description and leave popups. Init calls the base first,
 * because the header, members, chat and lives sections all read parameter and social. Each popup
 * is kept in a field of its own when opened, and hasPushedPopup and ClosePopup go through those
 * fields. Requests that change something pass commonMethods.block along, and their success and
 * error handlers unblock again before doing anything else.
 */
namespace Porchlight.Social;

/// <summary>What <see cref="CommunityViewContent"/> is given.</summary>
public sealed class CommunityViewParameter : SocialContentParameter
{
    public SocialEngine.PlayerData player;
    public required string communityName;
    public CommunityData data;
    public required Action onLeaveCommunity;
}

/// <summary>The page of the player's own community: its members and its chat.</summary>
public sealed partial class CommunityViewContent : SocialContent<CommunityViewParameter>
{
    public required SocialPopupCommunityDescription communityDescriptionTemplate;
    public required SocialPopupConfirmLeave confirmLeaveTemplate;
    public required Button descriptionButton;
    public required Image emblem;
    public required Label communityNameText;

    SocialPopupCommunityDescription? communityDescriptionInstance;
    SocialPopupConfirmLeave? confirmLeaveInstance;

    /// <summary>
    /// Covers the same five popups as ClosePopup; a further popup has to be added to both, or it
    /// would go unreported or stay open.
    /// </summary>
    public override bool hasPushedPopup => memberInfoInstance.Exists() || communityDescriptionInstance.Exists()
        || showButtonInstance.Exists() || confirmLeaveInstance.Exists() || confirmKickInstance.Exists();

    /// <summary>
    /// Looked up at each use, so no copy of the model is held here.
    /// </summary>
    static SocialModel Model => Manager.Get<ModelManager>().social;

    public override void Init(GameSocialManager client, TranslationsManager translations, SocialContentParameter socialParameter)
    {
        base.Init(client, translations, socialParameter);
        communityNameText.Text = ShownNames.OfCommunity(parameter.communityName);
        emblem.Sprite = social.GetEmblem(parameter.data.avatar);
        descriptionButton.AddClickListener(OnClickDescriptionButton);
        InitMembers();
        InitChat();
        InitAskLives();
    }

    public override void ClosePopup()
    {
        HideIfOpen(memberInfoInstance);
        HideIfOpen(communityDescriptionInstance);
        HideIfOpen(showButtonInstance);
        HideIfOpen(confirmLeaveInstance);
        HideIfOpen(confirmKickInstance);
    }

    /// <summary>
    /// Generic because each popup has its own parameter type. A popup that was never opened is null
    /// and is passed over.
    /// </summary>
    static void HideIfOpen<T>(SocialPopup<T>? popup) where T : SocialPopupParameter
    {
        if (popup.Exists())
            popup.Hide();
    }

    /// <summary>
    /// The description comes from social.communityData, which OnSuccessChangeDescription updates,
    /// so reopening the popup shows the new text. The player count is that of the member strip,
    /// without duplicates.
    /// </summary>
    void OnClickDescriptionButton() => communityDescriptionInstance = Open(communityDescriptionTemplate, new CommunityDescriptionParameter
    {
        communityName = parameter.communityName,
        description = OwnWords.CommunityDescriptions.InReadersLanguage(social.communityData.description),
        emblem = social.GetEmblem(social.communityData.avatar),
        playerCount = playersData.Count,
        isLeader = isLeader,
        onChangeDescription = OnChangeDescription,
        onLeaveCommunity = OnCommunityLeave,
    });

    void OnChangeDescription(string text) =>
        social.SetDescription(parameter.communityName, text, commonMethods.block, OnSuccessChangeDescription, UnblockAndLog);

    void OnSuccessChangeDescription(string text)
    {
        commonMethods.unblock();
        // The with expression yields a changed copy, which takes effect only by being assigned
        // back.
        social.communityData = social.communityData with { description = text };
    }

    void OnCommunityLeave()
    {
        // A true result ends the attempt before the popup opens.
        if (commonMethods.isInternetReachable())
            return;

        confirmLeaveInstance = Open(confirmLeaveTemplate, new ConfirmLeaveParameter
        {
            communityName = parameter.communityName,
            communityEmblem = emblem.Sprite!,
            onConfirm = () => social.RemoveFromCommunity(parameter.communityName, commonMethods.block, OnConfirmLeave, OnErrorRemoving),
        });
    }

    void OnConfirmLeave()
    {
        commonMethods.unblock();
        // Leaving the page is up to whoever supplied this callback; it runs only after the server
        // has confirmed.
        parameter.onLeaveCommunity();
        social.PlayLeaveClanOkAudio();
    }

    /// <summary>
    /// Shared by leaving and kicking, which both remove someone from the community.
    /// </summary>
    void OnErrorRemoving(string error)
    {
        UnblockAndLog(error);
        social.PlayLeaveClanCancelAudio();
    }
}
