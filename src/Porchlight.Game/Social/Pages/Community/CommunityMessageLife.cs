/*
 * Extends the chat row with a progress bar and a gift button for a request for lives. Build passes
 * both to the base class's Line as extras, Init fills them for one message, and Show keeps the
 * bar, the text and the button's two looks in step. The active look also serves as the state that
 * decides whether a press counts.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>A request for lives in the chat, with the lives sent so far and the button that sends one.</summary>
public sealed class CommunityMessageLife : CommunityMessage
{
    /// <summary>
    /// Both the bar's maximum and the count at which giving stops.
    /// </summary>
    const int MostAnswers = 5;

    public required Slider slider;
    public required Label progressText;
    public required Button giftLife;
    public required SceneObject active;
    public required SceneObject inactive;

    public static CommunityMessageLife Build(float width) =>
        Line(width, out var avatar, out var name, out var message,
                Box("Progress", 230, 64,
                    Bar(180, Tone.Red).Docked(Alignment.Right).Out(out Slider bar).Change(_ => bar.Max = MostAnswers)
                        .Containing(Heading("", 120, SmallSize).Out(out Label progress)),
                    Icon("icons/life", 60).Docked(Alignment.Left)),
                Box("GiftSlot", 200, 84,
                    Pressable("Gift", SocialKit.TwoLooks(Tone.Gold, 200, 84, ("social.gift", "Help"), out var on, out var off))
                        .Out(out Button gift)))
            .Add(new CommunityMessageLife
            {
                avatar = avatar,
                nameText = name,
                messageText = message,
                slider = bar,
                progressText = progress,
                giftLife = gift,
                active = on,
                inactive = off,
            });

    public void Init(
        bool buttonActive, bool showButton, Sprite picture, GameSocialManager.ChatMessage message, string name,
        Action<int, Vector3> onGiftLife)
    {
        Init(picture, message, name);
        // Must follow the base Init, which has just written the untranslated message into the
        // label.
        messageText.Text = OwnWords.LifePleas.InReadersLanguage(message.m);
        // With 4 answers the button can still be active and the text reads 4/5; with 5 it is off
        // whatever buttonActive says.
        Show(message.c, canGive: buttonActive && message.c < MostAnswers);
        giftLife.Owner.Active = showButton;
        giftLife.AddClickListener(() =>
        {
            // A press on the inactive look ends here before the network test, so it brings up no
            // offline warning.
            if (!active.Active || SocialConnection.WarnIfOffline())
                return;

            onGiftLife(message.id, giftLife.Owner.Position);
            // Shows the gift at once without waiting for an answer, and turns the button off
            // against a second press. message.c itself stays unchanged.
            Show(message.c + 1, canGive: false);
        });
    }

    void Show(int answers, bool canGive)
    {
        (slider.Value, progressText.Text) = (answers, $"{answers}/{MostAnswers}");
        (active.Active, inactive.Active) = (canGive, !canGive);
    }
}
