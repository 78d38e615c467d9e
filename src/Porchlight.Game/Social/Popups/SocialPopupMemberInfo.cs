using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>What <see cref="SocialPopupMemberInfo"/> is given.</summary>
public sealed class MemberInfoParameter : SocialPopupParameter
{
    public required string playerName;

    /// <summary>The member's last activity.</summary>
    public DateTime time;

    /// <summary>The lower left corner of the member's avatar, in the world.</summary>
    public Vector3 position;

    /// <summary>The box of the world that the bubble keeps within, sliding along with its tail still on the avatar.</summary>
    public Rect? within;
}

/// <summary>A bubble under a member's avatar that says when they were last seen.</summary>
public sealed class SocialPopupMemberInfo : SocialPopup<MemberInfoParameter>
{
    public required Label playerNameText;
    public required Label timeText;
    public required SceneObject description;
    public required SceneObject note;
    public required SceneObject tail;

    public static SocialPopupMemberInfo Build() =>
        SocialKit.AnchoredFrame("MemberInfo", out var outside,
                Box("Anchor", 0, 0,
                    Box("Note", 520, 150,
                        Bubble(520, 150).Turned(180).Out(out var bubble),
                        SocialKit.NameTag(470, 38, Alignment.Center).At(0, 22).Out(out Label name),
                        Paragraph("", 480, 44, SmallSize).At(0, -30).Out(out Label time)).At(CommunityMemberIcon.AvatarSize / 2, -100).Out(out var note))
                    .Out(out var anchor))
            .Change(popup => popup.Child("Dim").Active = false)
            .Add(new SocialPopupMemberInfo
            {
                outsideAreaButton = outside,
                playerNameText = name,
                timeText = time,
                description = anchor,
                note = note,
                tail = bubble.Child("Tail"),
            });

    public static string LastSeen(int days) => Texts.Get("social.last.seen", "Last seen: ") + days switch
    {
        >= 365 => Texts.Get("social.years", "over a year ago"),
        >= 30 => Ago("social.months", "{0} months ago", days / 30),
        >= 7 => Ago("social.weeks", "{0} weeks ago", days / 7),
        >= 1 => Ago("social.days", "{0} days ago", days),
        _ => Texts.Get("social.today", "Today"),
    };

    // A count of days, weeks or months in the form its number takes. A text without a blank follows the number, as they once did.
    static string Ago(string key, string english, int count) =>
        Texts.CountedForm(key, english, count) is var text && text.Contains("{0}", StringComparison.Ordinal)
            ? text.Formatted(count)
            : count + text;

    public override void Init(MemberInfoParameter member)
    {
        base.Init(member);
        playerNameText.Text = ShownNames.OfPlayer(member.playerName);
        timeText.Text = LastSeen((Clock.Now - member.time).Days);
        description.Position = member.position with { Z = description.Position.Z };
        if (member.within is { } box)
            KeepWithin(box);
    }

    // The bubble's layout is known from its template, so it can slide before it is first drawn.
    void KeepWithin(Rect box)
    {
        var shown = note.Rect.World;
        var slide = MathF.Min(0, box.Right - shown.Right) + MathF.Max(0, box.X - shown.X);
        if (slide == 0)
            return;
        var tip = tail.Position;
        note.Position += new Vector3(slide, 0, 0);
        tail.Position = tip;
    }

    protected override void OnUpdate()
    {
        if (Input.PointerPressed)
            Hide();
    }
}
