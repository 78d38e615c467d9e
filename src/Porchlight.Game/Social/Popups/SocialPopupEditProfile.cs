/*
 * Lets the player pick an avatar and a name, then saves both through the parameter's callback.
 * Init fills the widgets, and each edit passes through OnProfileEdited, which arms the save and
 * puts its cost on the button. A click on save goes through Save, which checks the name and the
 * funds, to EditProfile, which sends the request. Charge runs only from the callback for an
 * accepted save, so a refused request costs nothing.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>What <see cref="SocialPopupEditProfile"/> is given.</summary>
public sealed class EditProfileParameter : SocialPopupParameter
{
    public SocialEngine.PlayerData playerData;
    public required Sprite[] accountSprites;
    public required string[] names;

    /// <summary>Takes the name, the avatar, and what to do once the server has accepted them, even if the screen is gone by then.</summary>
    public required Action<string, int, Action> onSaveButtonClicked;
}

/// <summary>Changes the player's name and avatar: once for free, and from then on for diamonds.</summary>
public sealed class SocialPopupEditProfile : SocialPopup<EditProfileParameter>
{
    public const string Path = "Social/Popups/EditProfile";

    const string FreeChangeUsedKey = "social.edit.profile.first.time";
    const float AvatarSize = 140;

    public required SocialAvatar avatarTemplate;
    public required SceneObject avatarsContent;
    public required TextField nameInput;
    public required Button confirmButton;
    public required Button randomButton;
    public required Button closeButton;
    public required Label confirmText;

    /// <summary>Says that this change is free.</summary>
    public required SceneObject edit;

    SocialAvatar[] avatars = [];
    int selectedIndex;
    bool wasProfileEdited;
    bool wasRandomUsed;

    /// <summary>
    /// Read from the preferences at each use, and true until Charge writes the key. Only the key's
    /// presence counts, not its value.
    /// </summary>
    static bool firstTime => !Preferences.HasKey(FreeChangeUsedKey);

    static int Price => Manager.Get<ModelManager>().social.editProfilePrice;

    public override void Init(EditProfileParameter profile)
    {
        base.Init(profile);
        confirmText.Text = Texts.Get("social.edit.ok", "OK");
        nameInput.Text = profile.playerData.name;
        // Connected after the current name has been filled in, so that filling it in cannot count
        // as an edit.
        nameInput.Changed.Add(_ => OnProfileEdited());
        avatars = avatarTemplate.CloneForEach(profile.accountSprites, avatarsContent, OnSelectedAvatar);
        // Falls back to the first tile when the stored avatar has no tile: with 8 pictures, a
        // stored 12 or -1 selects 0. SelectAvatar is called directly because this choice is not an
        // edit by the player.
        SelectAvatar(avatars.ElementAtOrDefault(profile.playerData.avatar) is null ? 0 : profile.playerData.avatar);
        confirmButton.AddClickListener(OnSaveButtonClicked);
        randomButton.AddClickListener(OnRandomButtonClicked);
        closeButton.AddClickListener(Hide);
        edit.Active = firstTime;
    }

    /// <summary>
    /// SocialPanel loads this template by Path and clones it, then calls Init on the clone.
    /// </summary>
    [Template(Path)]
    static SceneObject Build() =>
        SocialKit.DismissibleFrame("EditProfilePopup", out var outside,
            TitledPanel(new(920, 840), ("social.edit.header", "Your profile"),
                Inset(780, 370, Grid(4, new(AvatarSize), 30).Out(out var tiles)),
                SocialKit.NameInput(("social.player.name", "Name"), 668, out var name, out var random),
                GreenButton("Save", "", 560).Out(out Button confirm).Out(out Label confirmText).Containing(
                    Badge(("social.edit.free", "Free"), Tone.Gold, 200).Pinned(Alignment.TopRight, -30, -2).Out(out var free)))
                .Containing(CloseButton().Pinned(Alignment.TopRight, -26, -26).Out(out Button close)))
        .With(new SocialPopupEditProfile
        {
            outsideAreaButton = outside,
            avatarTemplate = SocialAvatar.Build(AvatarSize).Require<SocialAvatar>(),
            avatarsContent = tiles,
            nameInput = name,
            confirmButton = confirm,
            randomButton = random,
            closeButton = close,
            confirmText = confirmText,
            edit = free,
        });

    static void Charge(bool isFree, int price)
    {
        // The free change is used up here, after the server's acceptance, so a failed save leaves
        // it available.
        if (isFree)
        {
            Preferences.SetInt(FreeChangeUsedKey, 1);
            return;
        }

        Manager.Get<CurrencyManager>().hardCurrency.MakeLocalChange(-price, Report.ByNextRequest);
        BadServer.get.OnChangeSocialName();
    }

    void SelectAvatar(int index)
    {
        selectedIndex = index;
        foreach (var (i, tile) in avatars.Index())
            tile.Select(i == index);
    }

    void OnSelectedAvatar(int index)
    {
        OnProfileEdited();
        SelectAvatar(index);
    }

    void OnRandomButtonClicked()
    {
        // wasRandomUsed stays true even if the player then types another name; it is only reported
        // to the statistics.
        OnProfileEdited();
        (nameInput.Text, wasRandomUsed) = (parameter.names.GetRandomItem(), true);
    }

    void OnProfileEdited()
    {
        wasProfileEdited = true;
        // Until the first edit the button keeps the plain OK from Init, since a click then saves
        // nothing.
        confirmText.Text = firstTime
            ? Texts.Get("social.edit.save", "SAVE")
            : Texts.Get("social.edit.save.pay", "Save for {0} <sprite=\"diamondIcon\" index=0>").Formatted(ShownNumber.Of(Price));
    }

    void OnSaveButtonClicked()
    {
        // Without an edit the button merely closes the popup. Hide follows in every case, so the
        // request's answer usually finds the popup already closed.
        if (wasProfileEdited && !SocialConnection.WarnIfOffline())
            Save(nameInput.Text.Trim());
        Hide();
    }

    void Save(string name)
    {
        // The name arrives trimmed, so one of spaces alone counts as empty. The second check is
        // skipped when the first one fails, so one message at most appears. The limit is written
        // out in the message, so a new LongestName needs a new text too.
        if (SocialKit.ShowTextOnAssertion(name == "", "social.no.community.name", "Name can't be empty")
            || SocialKit.ShowTextOnAssertion(name.Length > CreateAccountContent.LongestName, "social.long.player.name",
                "Name cannot be longer than 14 characters"))
            return;

        // Funds are only checked here and are taken after acceptance. With too few diamonds the
        // shop opens and nothing is sent.
        if (firstTime || Manager.Get<CurrencyManager>().HaveEnoughHardCurrency(Price))
            EditProfile(name, selectedIndex, firstTime);
        else
            BookmarkShop.OpenForDiamonds("social_edit_profile");
    }

    void EditProfile(string name, int avatar, bool isFree)
    {
        // Price and isFree are fixed before the request and captured by the callback, so the
        // player is charged what applied at the click, even if the price or the free change's
        // state differs when the answer comes.
        var price = isFree ? 0 : Price;
        parameter.onSaveButtonClicked(name, avatar, () =>
        {
            // To the statistics, only the making of the account is a first time.
            SocialStatSender.get.OnProfileChange(name, avatar, wasRandomUsed, firstTime: false, price);
            Charge(isFree, price);
        });
    }
}
