/*
 * Collects a name, a description and an emblem for a new community and sends them to the server.
 * Each change of text or emblem runs CheckIfButtonEnabled, which only swaps the look of the
 * button. The real check is FindFault, run at the click: it returns the first problem, shown as a
 * toast, or null to let the request go. The outcome goes straight to the two callbacks in the
 * parameter.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>What <see cref="CreateCommunityContent"/> is given.</summary>
public sealed class CreateCommunityParameter : SocialContentParameter
{
    public required Action<Community> onCommunityCreated;
    public required Action<HttpRequest> onErrorCommunityCreated;
}

/// <summary>The page on which a community is founded.</summary>
public sealed class CreateCommunityContent : SocialContent<CreateCommunityParameter>
{
    /// <summary>
    /// The message in FindFault spells out this limit, as it does for the description, so number
    /// and text must change together.
    /// </summary>
    const int LongestName = 24;
    const int LongestDescription = 256;
    const float EmblemSize = 140;

    public required SocialEmblem emblemTemplate;
    public required SceneObject emblemsContent;
    public required Button createCommunityButton;
    public required Button randomButton;
    public required TextField communityNameText;
    public required TextField communityDescriptionText;
    public required SceneObject activeButton;
    public required SceneObject inactiveButton;

    /// <summary>
    /// A tile's place in this list equals the index of its sprite, which OnSelectedEmblem relies
    /// on.
    /// </summary>
    readonly List<SocialEmblem> emblems = [];
    /// <summary>
    /// Null until an emblem is chosen; index 0 is a valid choice, so it cannot stand for none.
    /// </summary>
    int? emblemIndex;
    int communitiesCount;

    public override void Init(GameSocialManager client, TranslationsManager translations, SocialContentParameter socialParameter)
    {
        base.Init(client, translations, socialParameter);
        // Stays 0 until the answer arrives, or for good if the request fails; it serves only to
        // number random names.
        social.GetCommunitiesCount(null, count => communitiesCount = count,
            FailingCalls.Failed);
        createCommunityButton.AddClickListener(OnClickCreateCommunityButton);
        randomButton.AddClickListener(OnRandomButtonClicked);
        CreateEmblems();
        communityNameText.Changed.Add(_ => CheckIfButtonEnabled());
        communityDescriptionText.Changed.Add(_ => CheckIfButtonEnabled());
        // Gives the button its first look, before any change has been reported.
        CheckIfButtonEnabled();
    }

    [Template("Social/Pages/CreateCommunity")]
    static SceneObject Build() =>
        SocialKit.Page("CreateCommunity",
            Column(14,
                Caption(("social.create.community.header", "Your new community"), 760).Aligned(Alignment.Left),
                SocialKit.NameInput(("social.community.name", "Name"), 648, out var name, out var random),
                TextArea("DescriptionInput", ("social.community.description", "What is it about?"), 760, 300).Validated()
                    .Out(out TextField description)).Docked(Alignment.TopLeft, 0, -10),
            Column(14,
                Caption(("social.select.emblem", "Select emblem"), 660),
                Inset(660, 410, Grid(4, new(EmblemSize), 16).Out(out var tiles))).Docked(Alignment.TopRight, 0, -10),
            Pressable("Found", SocialKit.TwoLooks(Tone.Green, 460, 116, ("social.create", "Create"), out var ready, out var notReady))
                .Docked(Alignment.Bottom, 0, 8).Out(out Button create))
        .With(new CreateCommunityContent
        {
            emblemTemplate = SocialEmblem.Build(EmblemSize),
            emblemsContent = tiles,
            createCommunityButton = create,
            randomButton = random,
            communityNameText = name,
            communityDescriptionText = description,
            activeButton = ready,
            inactiveButton = notReady,
        });

    /// <summary>
    /// Meant to run once per page: a second run would append tiles while emblems[index] still
    /// pointed at the first set.
    /// </summary>
    void CreateEmblems()
    {
        foreach (var (index, picture) in social.emblemsSprites.Index())
        {
            emblems.Add(emblemTemplate.CloneOwner(emblemsContent));
            emblems[index].Init(false, index, picture, OnSelectedEmblem);
        }
    }

    /// <summary>
    /// A looser test than FindFault: a name of spaces or a text that is too long still gets the
    /// active look and is turned down at the click. The button reacts in either look, so clicking
    /// too early tells the player what is missing.
    /// </summary>
    void CheckIfButtonEnabled()
    {
        var isReady = communityNameText.Text != "" && communityDescriptionText.Text != "" && emblemIndex is not null;
        (activeButton.Active, inactiveButton.Active) = (isReady, !isReady);
    }

    /// <summary>
    /// With a count of 42, a drawn name "Owls" becomes "Owls 42".
    /// </summary>
    void OnRandomButtonClicked() => communityNameText.Text = $"{social.GetCommunityNames().GetRandomItem()} {communitiesCount}";

    void OnSelectedEmblem(int index)
    {
        emblemIndex = index;
        emblems.ForEach(tile => tile.Select(tile == emblems[index]));
        // Needed here because choosing an emblem changes no text, so neither Changed listener
        // would run.
        CheckIfButtonEnabled();
    }

    void OnClickCreateCommunityButton()
    {
        var (name, description) = (communityNameText.Text, communityDescriptionText.Text);
        // The pattern matches only a non-null result. FindFault goes through the name, then the
        // description, then the emblem, and measures the name untrimmed, so 24 letters and a space
        // are refused.
        if (FindFault(name, description) is var (key, english))
            Manager.Get<ToastManager>().Enqueue(key, english);
        else if (!commonMethods.isInternetReachable())
            social.CreateCommunity(name.Trim(), description, emblemIndex!.Value, commonMethods.block,
                parameter.onCommunityCreated, parameter.onErrorCommunityCreated);
    }

    (string Key, string English)? FindFault(string name, string description) => (name, description.Length, emblemIndex) switch
    {
        _ when string.IsNullOrWhiteSpace(name) => ("social.no.community.name", "Name can't be empty"),
        ({ Length: > LongestName }, _, _) => ("social.long.community.name", "Name cannot be longer than 24 characters"),
        (_, 0, _) => ("social.no.community.description", "Description can't be empty"),
        (_, > LongestDescription, _) => ("social.long.community.description", "Description cannot be longer than 256 characters"),
        (_, _, null) => ("social.select.emblem", "Select emblem"),
        _ => null,
    };
}
