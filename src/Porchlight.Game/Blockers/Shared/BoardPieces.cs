namespace Porchlight.Blockers;

/// <summary>The numbers and the joined surfaces that some blockers show.</summary>
public static class BoardPieces
{
    const float RimCells = 0.08f;

    /// <summary>A number that stands on the board.</summary>
    public static SceneObject Number(string name, Label label, string sortingLayer, int order)
    {
        (label.Weight, label.Wraps, label.IsRayTarget) = (FontWeight.ExtraBold, false, false);
        return new SceneObject(name)
            .Scaled(1 / Sprite.ReferencePixelsPerUnit)
            .With(new Canvas { Mode = CanvasMode.World, SortingLayer = sortingLayer, SortingOrder = order })
            .Containing(new SceneObject("Label").With(label).Change(text => text.Rect.Size = new(70, 60)))
            .OnLayer(Layers.Match3);
    }

    /// <summary>A mesh that joins cells into one surface under the chips, from the pictures "{art}-tile" and "{art}-edges".</summary>
    public static SlotRenderer Surface(string name, string art, int order) => BoardMeshes.Area(
        name,
        CellMeshStyle.Framed(RimCells, offset: RimCells),
        BoardMeshes.Textured($"{art}-tile", $"{art}-edges"),
        new(SortingLayers.SlotBack, order));

    /// <summary>Makes a mesh from its template and lays it on the board.</summary>
    public static SlotRenderer EmitOnBoard(this SlotRenderer template)
    {
        var mesh = Content.Emit(template);
        FieldAssistant.main.PutOnBoard(mesh.Owner);
        return mesh;
    }

    /// <summary>Lays a mesh over the cells in which the level file has a content's template.</summary>
    public static SlotRenderer EmitUnderAll(this SlotRenderer template, ISlotContent content)
    {
        var mesh = template.EmitOnBoard();
        mesh.Rebuild([.. LevelDesign.selected.slots.Where(cell => cell.HasContent(content.Owner.Name)).Select(cell => cell.position)]);
        return mesh;
    }
}
