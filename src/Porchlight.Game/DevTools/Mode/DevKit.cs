using System.Globalization;
using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>
/// The pieces of the developers' panels: dark sheets over the game's own windows, with plain lines of facts and small buttons.
/// Their texts are for the team and stay in English.
/// </summary>
static class DevKit
{
    public const float LineSize = 30;
    public const float ActionHeight = 84;

    const float SheetOpacity = 0.9f;

    /// <summary>A dark sheet through which the window behind it can just be made out.</summary>
    public static SceneObject Sheet(float width, float height, params IEnumerable<SceneObject> content) =>
        Surface("ui/rounded", width, height, Column(14, content).Docked(Alignment.Top, 0, -30))
            .Tinted(Palette.Shadow with { A = SheetOpacity }).Named("Sheet").Solid();

    /// <summary>A sheet that holds a single row of controls.</summary>
    public static SceneObject Strip(float width, SceneObject row) =>
        Surface("ui/rounded", width, ActionHeight + 32, row).Tinted(Palette.Shadow with { A = SheetOpacity }).Named("Sheet").Solid();

    /// <summary>One line of facts, set by code; it shrinks rather than spill.</summary>
    public static SceneObject Line(string name, float width) =>
        Heading("", width, LineSize, Palette.Shadow).Named(name).Change<Label>(label => (label.IsRich, label.Alignment) = (false, Alignment.Left));

    /// <summary>Teal, or red for the actions that end the game.</summary>
    public static SceneObject Action(string name, string text, float width, bool endsTheGame = false) =>
        TextButton(name, text, endsTheGame ? Tone.Red : Tone.Teal, width, ActionHeight);

    public static SceneObject Field(string name, string placeholder, float width) => TextInput(name, placeholder, width, ActionHeight);

    /// <summary>The round button that folds a panel away and brings it back.</summary>
    public static SceneObject Fold(string name) => RoundButton(name, "wrench", ("tip.developer.fold", "Fold the panel"), Tone.Violet, 92);

    /// <summary>Whole numbers as a developer types them: digits with an optional minus.</summary>
    public static bool TryReadNumber(string text, out int number) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
}
