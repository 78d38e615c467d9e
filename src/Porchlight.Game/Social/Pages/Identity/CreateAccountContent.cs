/*
 * Lets a new player pick an avatar and a name and sends them off as a profile. Init clones one
 * tile per account sprite, then preselects a random avatar and name, so the page can be confirmed
 * untouched. OnCreateAccountClicked tidies and checks the name, and only a successful request
 * passes the profile on to onCreateAccount.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>What <see cref="CreateAccountContent"/> is given.</summary>
public sealed class CreateAccountParameter : SocialContentParameter
{
    /// <summary>Takes the new profile, and whether a random name was drawn.</summary>
    public required Action<SocialEngine.PlayerData, bool> onCreateAccount;
}

/// <summary>The page on which a new player chooses a name and an avatar.</summary>
public sealed class CreateAccountContent : SocialContent<CreateAccountParameter>
{
    /// <summary>The longest name that a player may choose, here or in a later change; the server takes no longer one.</summary>
    public const int LongestName = 14;
    /// <summary>
    /// Stands in for a name left blank, and is also handed to the name input.
    /// </summary>
    const string DefaultName = "Player";

    public required SocialAvatar avatarTemplate;
    public required SceneObject accountsLayout;
    public required Button createProfileButton;
    public required Button randomButton;
    public required TextField nameInputText;

    SocialAvatar[] avatars = [];
    /// <summary>
    /// Index into avatars, in the order of social.accountSprites; this number is what gets sent.
    /// </summary>
    int selectedAvatar;
    /// <summary>
    /// Set only by the random button, not by the name that Init fills in, and not cleared when the
    /// player edits the name.
    /// </summary>
    bool wasRandomUsed;

    public override void Init(GameSocialManager client, TranslationsManager translations, SocialContentParameter socialParameter)
    {
        base.Init(client, translations, socialParameter);
        // The tiles must exist before the preselection below, since OnSelectedAvatar indexes into
        // them.
        avatars = avatarTemplate.CloneForEach(social.accountSprites, accountsLayout, OnSelectedAvatar);
        OnSelectedAvatar(Chance.Play.Range(0, avatars.Length));
        createProfileButton.AddClickListener(OnCreateAccountClicked);
        randomButton.AddClickListener(OnRandomButtonClicked);
        nameInputText.Text = social.GetRandomName();
    }

    [Template("Social/Pages/CreateAccount")]
    static SceneObject Build() =>
        SocialKit.Page("CreateAccount",
            Caption(("social.create.account.header", "Create Account"), 1200, TitleSize).At(0, 355),
            Inset(SocialKit.BodyWidth, 260, Row(22).Out(out var tiles)).At(0, 160),
            Row(24,
                Caption(("social.create.account.name", "Name:"), 200).Aligned(Alignment.Right),
                SocialKit.NameInput(DefaultName, 620, out var name, out var random)).At(-56, -66),
            GreenButton("CreateProfile", ("social.create.account.button", "That's me!"), 460).At(0, -230).Out(out Button create))
        .With(new CreateAccountContent
        {
            avatarTemplate = SocialAvatar.Build().Require<SocialAvatar>(),
            accountsLayout = tiles,
            createProfileButton = create,
            randomButton = random,
            nameInputText = name,
        });

    void OnSelectedAvatar(int index)
    {
        selectedAvatar = index;
        foreach (var tile in avatars)
            tile.Select(tile == avatars[index]);
    }

    void OnRandomButtonClicked() => (nameInputText.Text, wasRandomUsed) = (social.GetRandomName(), true);

    void OnCreateAccountClicked()
    {
        // Trimmed before the length is checked, so spaces around a name of 14 characters do not
        // count against it; 15 remaining characters are refused.
        var name = string.IsNullOrWhiteSpace(nameInputText.Text) ? DefaultName : nameInputText.Text.Trim();
        if (SocialKit.ShowTextOnAssertion(name.Length > LongestName, "social.long.player.name", "Name cannot be longer than 14 characters"))
            return;

        // Built before the request, so typing while it runs cannot alter the profile passed on.
        var profile = new SocialEngine.PlayerData(name, selectedAvatar);
        social.SetPlayer(name, selectedAvatar, commonMethods.block, () =>
        {
            commonMethods.unblock();
            parameter.onCreateAccount(profile, wasRandomUsed);
        }, UnblockAndLog);
    }
}
