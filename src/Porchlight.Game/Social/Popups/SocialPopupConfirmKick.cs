/*
 * Puts the kick question into a ConfirmCard. Init builds the text with Question and passes on the
 * parameter's onConfirm, which the card runs after Hide.
 */
namespace Porchlight.Social;

/// <summary>What <see cref="SocialPopupConfirmKick"/> is given.</summary>
public sealed class ConfirmKickParameter : SocialPopupParameter
{
    public required Action onConfirm;
    public required Sprite playerAvatar;
    public required string playerName;
}

/// <summary>Asks the leader before a member is kicked.</summary>
public sealed class SocialPopupConfirmKick : SocialPopup<ConfirmKickParameter>
{
    public required ConfirmCard card;

    public static SocialPopupConfirmKick Build() =>
        SocialKit.DismissibleFrame("ConfirmKick", out var outside, ConfirmCard.Build(out var card))
            .Add(new SocialPopupConfirmKick { outsideAreaButton = outside, card = card });

    /// <summary>
    /// The translated text is a format string: a {0} in it takes the shown name, and a text without
    /// one, such as "Kick", comes out unchanged.
    /// </summary>
    public static string Question(string playerName) => string.Format(Texts.Get("social.community.kick", "Kick"), ShownNames.OfPlayer(playerName));

    public override void Init(ConfirmKickParameter kick)
    {
        base.Init(kick);
        card.Ask(Question(kick.playerName), kick.playerAvatar, Hide, kick.onConfirm);
    }
}
