/*
 * Builds the wiki popup and gathers the widgets that WikiState works with. The strip gets one
 * element for each entry that WikiEntry.LoadAll returns, in order of level, whatever the player
 * has unlocked; WikiState decides later which of them show.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>The widgets of <see cref="WikiState"/>.</summary>
public sealed class WikiStateConnector : UIConnector
{
    public required Button closeButton;
    public required ScrollView scroll;
    public required ActivableButton coreButton;
    public required ActivableButton minigameButton;
    public required WikiCard wikiCard;
    /// <summary>
    /// The strip's content object, which WikiState searches for its elements.
    /// </summary>
    public required SceneObject wikiElementsParent;
    /// <summary>
    /// This element and the tournament's are looked up by name in the strip, so the wiki's entries
    /// must keep the keys "loop" and "tournament".
    /// </summary>
    public required WikiElement loopIcon;
    public required WikiElement tournamentIcon;

    [Template("States/WikiState")]
    static SceneObject Build() =>
        Popup("Wiki", size: new(1460, 900), ("wiki.header", "Handbook"), out var close,
            Column(0,
                Row(12,
                    ActivableTab("CoreTab", ("wiki.tab.core", "Guesthouse"), 420).Out(out ActivableButton core),
                    ActivableTab("MinigameTab", ("wiki.tab.minigame", "Levels"), 420).Out(out ActivableButton minigame)),
                Inset(1320, 200, ScrollRow(1284, 180, 22, WikiEntry.LoadAll().Select(WikiElement.Build)).Out(out ScrollView strip))),
            WikiCard.Build().Out(out WikiCard card))
        .With(new WikiStateConnector
        {
            closeButton = close,
            scroll = strip,
            coreButton = core,
            minigameButton = minigame,
            wikiCard = card,
            wikiElementsParent = strip.Content,
            loopIcon = strip.Content.Child("loop").Require<WikiElement>(),
            tournamentIcon = strip.Content.Child("tournament").Require<WikiElement>(),
        });
}
