/*
 * Keeps a pool of box objects so that callers can ask for boxes anew in each pass without creating
 * objects each time. The nth call of Box in a pass reuses the nth object and overwrites its looks.
 * EndPass has to close every pass: it hides the boxes nobody asked for and starts the count again.
 */
namespace Porchlight.Engine;

public readonly record struct GuiStyle(Color Background, float FontSize = Gui.DefaultFontSize, FontWeight Weight = FontWeight.SemiBold);

/// <summary>Immediate-mode boxes for developers' displays: one shows, over everything, for as long as each immediate pass asks for it.</summary>
public static class Gui
{
    public const float DefaultFontSize = 28;

    static readonly GuiStyle plain = new(Color.Black with { A = 0.6f });
    static readonly List<SceneObject> boxes = [];
    static int boxesAskedFor;

    /// <summary>
    /// Made on first use, and again if the layer no longer exists.
    /// </summary>
    static SceneObject Layer => field.Exists() ? field : field = CreateLayer();

    /// <summary>The area is in points of the <see cref="Screen"/>.</summary>
    public static void Box(Rect area, string text, GuiStyle? style = null)
    {
        if (boxesAskedFor == boxes.Count)
            boxes.Add(CreateBox());
        var box = boxes[boxesAskedFor++];
        var (label, look) = (box.Children[0].Require<Label>(), style ?? plain);

        (box.Active, box.Rect.Position, box.Rect.Size) = (true, area.Center - Screen.Size / 2, area.Size);
        box.Require<Image>().Color = look.Background;
        (label.Text, label.FontSize, label.Weight) = (text, look.FontSize, look.Weight);
    }

    internal static void EndPass()
    {
        // After a pass with three boxes, a pass with one hides the second and third but keeps them
        // for later.
        for (var i = boxesAskedFor; i < boxes.Count; i++)
            boxes[i].Active = false;
        boxesAskedFor = 0;
    }

    static SceneObject CreateLayer() => SceneObject.Create(nameof(Gui))
        .With(new Canvas { Mode = CanvasMode.Overlay, ReferenceSize = Screen.Size, SortingOrder = int.MaxValue })
        .Change(layer => layer.KeepAcrossLoads());

    /// <summary>
    /// Box finds the label as the first child, so that order must stay.
    /// </summary>
    static SceneObject CreateBox() => new SceneObject(nameof(Box)).With(new Image { IsRayTarget = false })
        .Containing(new SceneObject("Text").With(new Label { IsRich = false, IsRayTarget = false }).Change(text => text.Rect.Stretch()))
        .Spawn(Layer);
}
