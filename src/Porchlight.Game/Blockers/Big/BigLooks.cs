namespace Porchlight.Blockers;

/// <summary>Dresses the objects that stand on several cells.</summary>
public static class BigLooks
{
    /// <summary>A squash that is gentle enough for a big picture.</summary>
    public static AnimationClip Wobble(string name) => new AnimationClip(name, 0.32f)
        .Squash(ContentTemplate.Icon, (0, 1, 1), (0.07f, 1.06f, 0.9f, Ease.OutQuad), (0.18f, 0.97f, 1.04f), (0.32f, 1, 1))
        .Turn(ContentTemplate.Icon, (0, 0), (0.07f, 2.5f), (0.18f, -2), (0.32f, 0));

    /// <summary>Moves the icon from the anchor to the middle of the shape.</summary>
    public static SceneObject CenteredOnShape(this SceneObject template)
    {
        template.Child(ContentTemplate.Icon).LocalPosition = MiddleOf(template);
        return template;
    }

    /// <summary>Makes each cell of the shape burst into tinted pieces.</summary>
    public static SceneObject BurstingAllOver(this SceneObject template, Color tint, string piece = "fx/shard")
    {
        var parts = template.Require<IBigObject>().Shape().Select(cell => Sparks.Pieces(5, speed: 360, size: (20, 38), piece)
            .Colored(tint)
            .At(cell.x * Match3Scene.CellSize, cell.y * Match3Scene.CellSize));
        var middle = MiddleOf(template);
        return template.Bursting(Bursts.Of($"{template.Name}Burst", [Sparks.Smoke(6, speed: 260).At(middle.X, middle.Y), .. parts]));
    }

    /// <summary>Shows the picture that comes nearest to a number of layers, and leaves the content's own count alone.</summary>
    public static void ShowLayerPicture(this ISlotContent content, int layer)
    {
        if (content.Owner.FindInChildren<SetSpriteLayer>() is { } pictures)
            pictures.SetLayer(Math.Clamp(layer, 1, pictures.sprites.Count));
    }

    static Vector3 MiddleOf(SceneObject template)
    {
        var shape = template.Require<IBigObject>().Shape().ToList();
        return new Vector3(shape.Max(cell => cell.x), shape.Max(cell => cell.y), 0) * Match3Scene.CellSize / 2;
    }
}
