using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>The pieces that the developers' cheat windows share.</summary>
static class CheatKit
{
    public const float RowHeight = 96;
    const float LabelWidth = 300;

    /// <summary>A caption, a field and a button beside it.</summary>
    public static SceneObject FieldRow(string name, string caption, string buttonText, out TextField field, out Button button) =>
        Row(20,
                Caption(caption, LabelWidth).Sized(LabelWidth, RowHeight).Aligned(Alignment.Left),
                TextInput(name, "0", 360, RowHeight).Out(out field),
                TealButton(name + "Button", buttonText, 240, RowHeight).Out(out button))
            .Named(name + "Row");

    /// <summary>A caption and a field.</summary>
    public static SceneObject LabelledField(string name, string caption, float width, out TextField field) =>
        Row(20, Caption(caption, LabelWidth).Sized(LabelWidth, RowHeight).Aligned(Alignment.Left), TextInput(name, "", width, RowHeight).Out(out field))
            .Named(name + "Row");

    /// <summary>A whole number typed by a developer, or nothing.</summary>
    public static int? WholeNumber(string text) =>
        int.TryParse(text.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number) ? number : null;
}
