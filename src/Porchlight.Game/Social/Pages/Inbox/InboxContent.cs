using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>What <see cref="InboxContent"/> is given.</summary>
public sealed class InboxParameter : SocialContentParameter
{
    public required List<Message> messages;
}

/// <summary>The page of the player's letters.</summary>
public sealed class InboxContent : SocialContent<InboxParameter>
{
    const int Capacity = 10;

    public required MessageRepresentation messageTemplate;
    public required SceneObject inbox;
    public required Label messagesCount;
    public required SceneObject emptyHint;

    List<Message> letters = [];

    public override void Init(GameSocialManager client, TranslationsManager translations, SocialContentParameter socialParameter)
    {
        base.Init(client, translations, socialParameter);
        letters = parameter.messages;
        social.seenInboxMessages = letters;
        social.LetterRemoved += OnLetterRemoved;
        CreateMessages(letters);
        ShowCount();
    }

    protected override void OnDestroyed()
    {
        if (social is not null)
            social.LetterRemoved -= OnLetterRemoved;
    }

    void OnLetterRemoved(int id)
    {
        letters = [.. letters.Where(letter => letter.id != id)];
        ShowCount();
    }

    void ShowCount()
    {
        messagesCount.Text = Texts.Get("social.messages.count", "Letters: {0}/10").Formatted(Math.Min(letters.Count, Capacity));
        messagesCount.Color = letters.Count < Capacity ? Palette.Ink : Palette.Alarm;
        ShowHintOnceEmpty();
    }

    // The last letter plays its opening before it goes, and the page said "no letters yet" beside it; the hint waits for it.
    protected override void OnLateUpdate() => ShowHintOnceEmpty();

    void ShowHintOnceEmpty()
    {
        var empty = letters.Count == 0 && inbox.Children.Count == 0;
        if (emptyHint.Active != empty)
            emptyHint.Active = empty;
    }

    [Template("Social/Pages/Inbox")]
    static SceneObject Build() =>
        SocialKit.Page("Inbox",
            Paragraph(("social.inbox.hint", "Every letter holds a life."), 1000, 56, 36).Aligned(Alignment.Left)
                .Docked(Alignment.TopLeft, 12, -14),
            Caption("", 400).Aligned(Alignment.Right).Docked(Alignment.TopRight, -12, -14).Out(out Label count),
            Inset(SocialKit.BodyWidth, 560,
                Grid(5, MessageRepresentation.Size, 12).Aligned(Alignment.TopLeft).Docked(Alignment.TopLeft, 25, -22).Out(out var letters),
                Column(24,
                    Icon("social/letter-open", 240),
                    Paragraph(("social.inbox.empty", "No letters yet. Ask your community for lives!"), 1100, 120)).Out(out var hint))
                .Docked(Alignment.Bottom))
        .With(new InboxContent
        {
            messageTemplate = MessageRepresentation.Build(),
            inbox = letters,
            messagesCount = count,
            emptyHint = hint,
        });

    void CreateMessages(List<Message> received)
    {
        foreach (var letter in received.Take(Capacity))
            messageTemplate.CloneOwner(inbox).Init(letter.id, letter.name);
        foreach (var surplus in received.Skip(Capacity))
            social.RemoveFromInbox(surplus.id);
    }
}
