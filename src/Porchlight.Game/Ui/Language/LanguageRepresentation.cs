/*
 * Builds one row of the language list and paints it as chosen or not. Init must run on a fresh
 * clone before SetActive, which passes the stored language on to TranslationsManager. A click does
 * not select the row by itself: it runs the callback from ChangeLanguageState, which waits for the
 * font and then calls SetActive on every row.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>One language in the list: its flag and its name.</summary>
public sealed class LanguageRepresentation : Component
{
    public const string Path = "Ui/Language";

    public required Label text;
    public required Image flag;
    public required Image background;
    public required SceneObject tick;
    public Color selected = Color.Hex(0xc4f291);
    public Color deselected = Color.White;
    public Color fontSelected = Tone.Green.Outline();
    public Color fontDeselected = Palette.Ink;

    public DeviceLanguage systemLanguage { get; private set; }

    /// <summary>
    /// The language's lower-case name completes the text key, so German looks up
    /// "settings.language.german".
    /// </summary>
    public void Init(DeviceLanguage language, Sprite sprite, Action onClick)
    {
        (systemLanguage, flag.Sprite, Owner.Name) = (language, sprite, language.ToString());
        text.Text = Texts.Get($"settings.language.{language.ToString().ToLowerInvariant()}", "");
        Owner.Require<Button>().AddClickListener(onClick);
    }

    /// <summary>Choosing the entry also makes its language the game's.</summary>
    public void SetActive(bool enabled)
    {
        (background.Color, text.Color) = enabled ? (selected, fontSelected) : (deselected, fontDeselected);
        tick.Active = enabled;
        // Turning a row off only repaints it, so a pass over all the rows sets the language once,
        // from the chosen one.
        if (enabled)
            Manager.Get<TranslationsManager>().UpdateCurrentLanguage(systemLanguage);
    }

    [Template(Path)]
    static SceneObject Build() =>
        Pressable("Language", ListRow(640, 130,
                Picture("flags/english", 126, 90).Out(out Image flag),
                Caption("", 0, 46).Aligned(Alignment.Left).Flexible().Out(out Label text),
                Icon("glyphs/check", 68).Tinted(Palette.Go).Playing(Motions.PopIn).Inactive().Out(out var tick)).Out(out Image background))
            .With(new LanguageRepresentation { text = text, flag = flag, background = background, tick = tick });
}
