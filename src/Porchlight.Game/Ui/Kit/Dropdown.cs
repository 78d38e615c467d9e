using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>A button that shows one of several options, and unfolds the list of them above itself.</summary>
public sealed class Dropdown : Component
{
    const float RowHeight = 64;

    public required Button button;
    public required Label label;
    public required SceneObject list;

    public int Value { get; private set; }

    public static SceneObject Build(string name, float width) =>
        Box(name, width, 88,
                TextButton("Current", "", Tone.Violet, width, 88).Out(out Button button).Out(out Label label),
                Column(gap: 0).Named("Options").Docked(Alignment.Bottom, 0, 92).Inactive().Out(out var list))
            .With(new Dropdown { button = button, label = label, list = list });

    public void SetOptions(IReadOnlyList<string> options)
    {
        foreach (var row in list.Children)
            row.Destroy();
        foreach (var (index, option) in options.Index())
        {
            TextButton(option, option, Tone.Grey, Owner.Rect.Width, RowHeight).Spawn(list).Require<Button>()
                .AddClickListener(() => Select(index, option));
        }

        Select(0, options.FirstOrDefault(""));
        button.AddClickListener(() => list.Active = !list.Active);
    }

    void Select(int index, string option) => (Value, label.Text, list.Active) = (index, option, false);
}
