/*
 * Shows three steps that explain the communities, above a lock and a message naming the level that
 * unlocks them. Build leaves the message empty, and TranslateTexts fills it in, because it needs
 * both the translation and the level from the social model.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>What <see cref="HelpContent"/> is given.</summary>
public sealed class HelpParameter : SocialContentParameter;

/// <summary>The page for a player who has not unlocked the communities yet.</summary>
public sealed class HelpContent : SocialContent<HelpParameter>
{
    public required Label helpMessage;

    /// <summary>
    /// The level replaces {0}, so a translation without that placeholder would show no number.
    /// </summary>
    public override void TranslateTexts(TranslationsManager translations) => helpMessage.Text = string.Format(
        translations.GetText("social.help.message", "SOCIAL FEATURES ARE UNLOCKED AFTER BEATING LEVEL {0}"), Manager.Get<ModelManager>().social.levelUnlocked);

    [Template("Social/Pages/Help")]
    static SceneObject Build() =>
        SocialKit.Page("Help",
            Row(40,
                HelpStory.Step(("social/friends", ("social.help.join", "Join a community"))),
                HelpStory.Step(("social/letter", ("social.help.ask", "Ask your community for lives"))),
                HelpStory.Step(("icons/diamond", ("social.help.give", "Send lives and earn diamonds")))).At(0, 150),
            Icon("icons/lock", 130).At(0, -150).Playing(Motions.Bob),
            Caption("", 1360, 52).At(0, -260).Out(out Label message))
        .With(new HelpContent { helpMessage = message });
}
