/*
 * The static Build method makes the popup from a title, a grid of six rows and a line for the
 * player's id, and collects the widgets through out variables into the connector. SettingsState
 * then adds the listeners and sets the switches and the id text. The privacy row is the exception:
 * its PrivacyPolicyButton handles its own click, so the connector has no field for it.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="SettingsState"/>.</summary>
public sealed class SettingsStateConnector : UIConnector
{
    /// <summary>
    /// Two columns of 500 and the grid's gap of 28 take 1028 of the popup's width of 1180.
    /// </summary>
    const float ColumnWidth = 500;
    const float RowHeight = 124;

    public required Button support;
    public required Button language;
    public required Button rateus;
    public required Button sound;
    public required Button music;
    public required ObjectSwaper soundSwap;
    public required ObjectSwaper musicSwap;
    public required Button cancel;
    public required Label playerIdText;

    /// <summary>
    /// Refreshes the translated texts found below the popup's root, so a new row with a
    /// TranslateText needs no entry here.
    /// </summary>
    public void RefreshTranslations() => Owner.FindAllInChildren<TranslateText>().ForEach(text => text.ForceRefresh());

    [Template("States/SettingsState")]
    static SceneObject Build() =>
        Popup("Settings", size: new(1180, 740), ("settings.header", "Settings"), out var close,
            Grid(2, new(ColumnWidth, RowHeight), 28,
                Switch("Sound", "sound", ("settings.sound", "Sound"), out var sound, out var soundSwap),
                Switch("Music", "music", ("settings.music", "Music"), out var music, out var musicSwap),
                Link("Language", "glyphs/globe", ("settings.language", "Language"), Tone.Teal).Out(out Button language),
                Link("RateUs", "icons/star", ("settings.rateus", "Rate us"), Tone.Teal).Out(out Button rateUs),
                Link("Support", "glyphs/question", ("settings.support", "Help"), Tone.Violet).Out(out Button support),
                Link("Policy", "glyphs/info", ("settings.policy", "Privacy"), Tone.Violet).With(new PrivacyPolicyButton())),
            Paragraph("", 1000, 48, SmallSize).Named("PlayerId").Tinted(Palette.FadedInk).Out(out Label id))
        .With(new SettingsStateConnector
        {
            support = support,
            language = language,
            rateus = rateUs,
            sound = sound,
            music = music,
            soundSwap = soundSwap,
            musicSwap = musicSwap,
            cancel = close,
            playerIdText = id,
        });

    /// <summary>
    /// Both looks of the switch are built into the same box, and the ObjectSwaper gets them as its
    /// active and inactive objects. Which one shows is decided later, when SettingsState calls
    /// Enable with the stored value.
    /// </summary>
    static SceneObject Switch(string name, string glyph, Phrase text, out Button button, out ObjectSwaper swap) =>
        Pressable(name, ListRow(ColumnWidth, RowHeight,
                Icon($"glyphs/{glyph}", 68).Tinted(Palette.Amber),
                Caption(text, 0).Aligned(Alignment.Left).Flexible(),
                Box("Switch", 166, 76, SwitchLook(on: true).Out(out var on), SwitchLook(on: false).Out(out var off))))
            .Out(out button)
            .With(new ObjectSwaper { active = on, inactive = off }, out swap);

    /// <summary>
    /// The icon starts 36 in and is 66 wide, so it ends at 102; the heading's inset of 112 leaves
    /// 10 between them. A larger icon needs a larger inset.
    /// </summary>
    static SceneObject Link(string name, string icon, Phrase text, Tone tone) =>
        BlankButton(name, tone, ColumnWidth, RowHeight,
            Icon(icon, 66).Docked(Alignment.Left, 36),
            Heading(text, 0, 46, tone.Outline()).Stretched(112, 0, 36, 0));
}
