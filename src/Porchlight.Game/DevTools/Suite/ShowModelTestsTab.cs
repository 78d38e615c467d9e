using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>
/// The overlay's "Model" tab: the remote configuration as text, without the lines that hold a forbidden word and, when words are
/// allowed, with only the lines that hold one. Words are separated by ';'. The text is rebuilt a moment after the last keystroke.
/// </summary>
public sealed class ShowModelTestsTab : TestsSuiteState.TestsTab
{
    /// <summary>Stands in for a filter's empty last word, which would otherwise match every line.</summary>
    public const string NoLine = "Blafoihoaf1284ulkndsgno";

    const float RefreshDelay = 1.5f;
    const float RowHeight = 100;
    const float LabelWidth = 220;

    // Long texts are cut into labels of this many lines, which are cheaper to lay out than one.
    const int LinesPerLabel = 40;

    string forbidden = "";
    string allowed = "";
    string prevForbidden = "";
    string prevAllowed = "";
    string prevString = "";
    float prevTime = -1;
    bool refresh = true;
    SceneObject text = null!;
    string shownString = "";

    public override string name => "Model";

    /// <summary>The configuration text as it is shown now.</summary>
    public string Shown => prevString;

    public List<string>? GetForbiddens() => SplitStringBy(forbidden, ';');

    public List<string>? GetAllowed() => SplitStringBy(allowed, ';');

    /// <summary>The words of a filter, or null for no filter.</summary>
    public static List<string>? SplitStringBy(string filter, char separator)
    {
        var compact = string.Concat(filter.Where(character => !char.IsWhiteSpace(character)));
        if (compact.All(character => character == separator))
            return null;

        var words = compact.Split(separator).ToList();
        if (words[^1].Length == 0)
            words[^1] = NoLine;
        return words;
    }

    protected override SceneObject Build()
    {
        shownString = "";
        return Column(TestsSuiteState.MARGIN,
                Filter("Forbidden", out var forbiddenField),
                Filter("Allowed", out var allowedField),
                Plate(0, 0, ScrollColumn(0, 0, 0).Stretched(16).Out(out ScrollView scroll)).Flexible())
            .Stretched(0, TestsSuiteState.MARGIN, 0, TestsSuiteState.MARGIN)
            .Change(column =>
            {
                FillWidth(column, fromTop: false);
                column.Require<SizeFitter>().FitsHeight = false;
                forbiddenField.Text = forbidden;
                allowedField.Text = allowed;
                forbiddenField.Changed.Add(typed => forbidden = typed);
                allowedField.Changed.Add(typed => allowed = typed);
                FillWidth(text = scroll.Content);
            });
    }

    protected override void Refresh()
    {
        if (Manager.Find<AbstractModelManager>() is not { modelDownloaded: true } model)
            return;

        if (allowed != prevAllowed || forbidden != prevForbidden)
            (prevAllowed, prevForbidden, prevTime) = (allowed, forbidden, Clock.RealTime + RefreshDelay);

        if (prevTime != -1 && Clock.RealTime > prevTime)
            (refresh, prevTime) = (true, -1);

        if (refresh)
            (prevString, refresh) = (model.ToString(GetForbiddens(), GetAllowed()), false);

        if (shownString != prevString)
            Show(shownString = prevString);
    }

    void Show(string configuration)
    {
        foreach (var label in text.Children.ToList())
            label.Destroy();
        foreach (var lines in configuration.Split('\n').Chunk(LinesPerLabel))
            TextLines("Settings", string.Join('\n', lines), Palette.Cream).Spawn(text);
    }

    static SceneObject Filter(string name, out TextField field) =>
        Row(20, Caption(name, LabelWidth, 36).Sized(LabelWidth, RowHeight).Aligned(Alignment.Left),
                TextInput(name, "word; word", 0, RowHeight).Flexible().Out(out field))
            .Named(name + "Row")
            .Change(row => (row.Require<SizeFitter>().FitsWidth, row.Rect.SizeDelta) = (false, new(0, RowHeight)));
}
