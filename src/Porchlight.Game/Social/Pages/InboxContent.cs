namespace Porchlight.Social;

/// <summary>What <see cref="InboxContent"/> is given.</summary>
public sealed class InboxParameter : SocialContentParameter
{
    public required List<Message> messages;
}

// TODO(Social): the page
/// <summary>The page of the player's letters.</summary>
public sealed class InboxContent : SocialContent<InboxParameter>
{
    [Template("Social/Pages/Inbox")]
    static SceneObject Build() => SocialKit.Page("Inbox").With(new InboxContent());
}
