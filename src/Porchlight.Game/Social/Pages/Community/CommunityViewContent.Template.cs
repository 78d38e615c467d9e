/*
 * Builds the scene for the community page and hands its parts to a new CommunityViewContent. A
 * column on the left holds the emblem card, the members button and the button that asks for lives;
 * the chat on the right stacks the member strip, the messages and the input field. Controls are
 * caught in out variables while the tree is built and then assigned to the component's required
 * fields, so the tree has to come before the initializer. The other methods build pieces that
 * Build combines.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

public sealed partial class CommunityViewContent
{
    const float SideWidth = 330;
    /// <summary>
    /// Takes the side column and a gap of 20 off the body, so the two columns, docked to opposite
    /// sides, do not touch.
    /// </summary>
    const float ChatWidth = SocialKit.BodyWidth - SideWidth - 20;
    /// <summary>
    /// The message templates are built at this width, 32 narrower than the chat around them.
    /// </summary>
    const float LineWidth = ChatWidth - 32;
    /// <summary>
    /// Serves as the open height too: InitMembers reads it back from the layout element before
    /// closing the strip.
    /// </summary>
    const float MembersHeight = 150;

    /// <summary>The longest line of chat that the server keeps.</summary>
    const int LongestMessage = 500;

    /// <summary>
    /// The chat is 628 high and the input takes 108 of it. Before any spacing that leaves 520 for
    /// the flexible message list with the strip closed, and 370 with it open at 150. The mask on
    /// the member row hides the strip as the row's height shrinks. Both looks of the lives button
    /// must contain a label, since the null-forgiving lookups below rely on finding one, and the
    /// label of the grey look becomes askLivesText.
    /// </summary>
    [Template("Social/Pages/CommunityView")]
    static SceneObject Build() =>
        SocialKit.Page("CommunityView",
            Column(12,
                Pressable("Description", Card(SideWidth, 376,
                    Icon("emblems/key", 210).At(0, 62).Out(out Image emblem),
                    Caption("", SideWidth - 36, 38).Sized(SideWidth - 36, 124).Verbatim().Out(out Label name).Clipped().At(0, -106),
                    Picture("ui/round-gold", 68, 68).Containing(Icon("glyphs/info", 40).At(0, 3)).Pinned(Alignment.TopRight, -46, -46)))
                    .Out(out Button description),
                TealButton("Members", ("social.members", "Members"), SideWidth, 104).Out(out Button membersButton).Out(out Label membersText),
                AskLivesButton(out var ready, out var cooling).Out(out Button ask))
                .Docked(Alignment.BottomLeft)
                .With(OneLineAtOneSize(membersText, ready.FindInChildren<Label>()!, cooling.FindInChildren<Label>()!)),
            Box("Chat", ChatWidth, 628,
                Box("MemberRow", ChatWidth, MembersHeight, MemberStrip(out var members, out var left, out var right))
                    .With(new RectMask()).With(new LayoutElement { PreferredHeight = MembersHeight }, out var membersLayout),
                Inset(ChatWidth, 0, ScrollColumn(0, 0, 4).Stretched(12).Out(out ScrollView lines)
                    .Change<ScrollView>(view => view.Content.Docked(Alignment.Bottom))).Flexible(),
                Box("Compose", ChatWidth, 108,
                    TextInput("MessageInput", ("social.chat.hint", "Write a message"), ChatWidth - 112).Validated()
                        .Change<TextField>(field => field.CharacterLimit = LongestMessage)
                        .Docked(Alignment.BottomLeft, 0, 4).Out(out TextField message),
                    RoundButton("Send", "arrow-right", ("tip.send", "Send"), Tone.Teal, 96).Docked(Alignment.BottomRight).Out(out Button send)))
                .With(new ColumnLayout()).Docked(Alignment.BottomRight))
        .With(new CommunityViewContent
        {
            memberTemplate = CommunityMemberIcon.Build(),
            messageTemplate = CommunityMessage.Build(LineWidth, Palette.Ink),
            messageJoinTemplate = CommunityMessage.Build(LineWidth, Palette.Go),
            messageLifeTemplate = CommunityMessageLife.Build(LineWidth),
            giftLifeTemplate = GiftLifeAnimation.Build(),
            communityDescriptionTemplate = SocialPopupCommunityDescription.Build(),
            memberInfoTemplate = SocialPopupMemberInfo.Build(),
            showButtonTemplate = SocialPopupShowButton.Build(),
            confirmLeaveTemplate = SocialPopupConfirmLeave.Build(),
            confirmKickTemplate = SocialPopupConfirmKick.Build(),
            emblem = emblem,
            communityNameText = name,
            descriptionButton = description,
            membersButton = membersButton,
            membersRect = members,
            membersLayout = membersLayout,
            arrows = [left, right],
            messagesRect = lines,
            messageText = message,
            sendMessageButton = send,
            askLivesButton = ask,
            askLivesText = cooling.FindInChildren<Label>()!,
            activeAskLives = ready,
            inactiveAskLives = cooling,
        });

    // Two like buttons, one over the other: the Russian "Ask for lives" wrapped to two lines at 21:9, its upper one above the
    // button, and the German one shrank below "Members" beside it. The grey look that counts down in its place wrapped too.
    static TextSizeGroup OneLineAtOneSize(params Label[] labels)
    {
        // Turning wrapping off holds each label to one line, whatever the length of its
        // translation.
        foreach (var label in labels)
            label.Wraps = false;
        // Ties the labels to one shared text size, so that a long translation on one button does
        // not leave it smaller than its neighbours.
        return new TextSizeGroup { Labels = [.. labels] };
    }

    // The grey look shows the time left, which a translation must not overwrite.
    static SceneObject AskLivesButton(out SceneObject ready, out SceneObject cooling) =>
        Pressable("AskLives", Box("Face", SideWidth, ButtonHeight,
            SocialKit.Look(Tone.Green, SideWidth, ButtonHeight, ("social.ask.lives", "Ask for lives")).Out(out ready),
            SocialKit.Look(Tone.Grey, SideWidth, ButtonHeight, "").Out(out cooling)));

    /// <summary>
    /// The strip is 10 lower than its row and docked 10 above the bottom, so 140 and 10 fill the
    /// 150 exactly. The scrolling row leaves 90 of the width free for the two arrows, which
    /// CreateMembers shows only when there is something to scroll.
    /// </summary>
    static SceneObject MemberStrip(out ScrollView members, out SceneObject left, out SceneObject right) =>
        Inset(ChatWidth, MembersHeight - 10,
            ScrollRow(ChatWidth - 90, MembersHeight - 14, 2).Out(out members),
            Icon("glyphs/arrow-left", 36).Tinted(Palette.Ink).Pinned(Alignment.Left, 26).Out(out left),
            Icon("glyphs/arrow-right", 36).Tinted(Palette.Ink).Pinned(Alignment.Right, -26).Out(out right))
            .Docked(Alignment.Bottom, 0, 10);
}
