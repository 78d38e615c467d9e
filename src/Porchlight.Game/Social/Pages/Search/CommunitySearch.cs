using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>One community in a list to join from.</summary>
public sealed class CommunitySearch : Component
{
    public required Image image;
    public required Label text;
    public required Label playersCount;
    public required Button joinButton;
    public required Button descriptionButton;

    public static CommunitySearch Build() =>
        ListRow(SocialKit.BodyWidth - 32, 116,
                Icon("emblems/key", 92).Out(out Image emblem),
                SocialKit.NameTag(0).Flexible().Out(out Label name),
                Icon("glyphs/people", 56).Tinted(Palette.Teal),
                Caption("", 130, 36).Out(out Label count),
                RoundButton("Description", "info", ("tip.community.about", "About the community"), Tone.Gold, 84).Out(out Button description),
                GreenButton("Join", ("social.join", "Join"), 250, 88).Out(out Button join))
            .Named("CommunityRow")
            .Add(new CommunitySearch
            {
                image = emblem,
                text = name,
                playersCount = count,
                joinButton = join,
                descriptionButton = description,
            });

    public void Init(Community community, int index, Action<Community, int> onJoin, Action<Community, int> onDescriptionClicked)
    {
        text.Text = ShownNames.OfCommunity(community.name);
        image.Sprite = Manager.Get<GameSocialManager>().GetEmblem(community.avatar);
        playersCount.Text = SocialKit.Occupancy(community.playerCount);
        joinButton.AddClickListener(() => onJoin(community, index));
        descriptionButton.AddClickListener(() => onDescriptionClicked(community, index));
    }
}
