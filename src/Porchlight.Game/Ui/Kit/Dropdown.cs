using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>A button that shows one of several options, and unfolds the list of them above itself.</summary>
public sealed class Dropdown : Component
{
    const float RowHeight = 64;

    public required Button button;
    public required Label label;
    public required SceneObject list;

    /// <summary>Raised with the index of the option that the player picked.</summary>
    public readonly Signal<int> Changed = new();

    public int Value { get; private set; }

    /// <summary>A long list goes into several columns, which start at the button's left edge.</summary>
    public static SceneObject Build(string name, float width, int columns = 1) =>
        Box(name, width, 88,
                TextButton("Current", "", Tone.Violet, width, 88).Out(out Button button).Out(out Label label),
                (columns > 1 ? Grid(columns, new(width, RowHeight), 0).Docked(Alignment.BottomLeft, 0, 92)
                    : Column(gap: 0).Docked(Alignment.Bottom, 0, 92)).Named("Options").Inactive().Out(out var list))
            .With(new Dropdown { button = button, label = label, list = list });

    public void SetOptions(IReadOnlyList<string> options)
    {
        foreach (var row in list.Children)
            row.Destroy();
        foreach (var (index, option) in options.Index())
        {
            TextButton(option, option, Tone.Grey, Owner.Rect.Width, RowHeight).Spawn(list).Require<Button>()
                .AddClickListener(() =>
                {
                    Select(index, option);
                    Changed.Raise(index);
                });
        }

        Select(0, options.FirstOrDefault(""));
        button.AddClickListener(() => list.Active = !list.Active);
    }

    void Select(int index, string option) => (Value, label.Text, list.Active) = (index, option, false);
}
