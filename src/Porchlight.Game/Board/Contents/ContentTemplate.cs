namespace Porchlight.Board;

/// <summary>Builds what all the templates of board contents have in common.</summary>
public static class ContentTemplate
{
    /// <summary>The child that the standard clips move. Whatever should move with the picture belongs below it.</summary>
    public const string Icon = "Icon";

    /// <summary>A content with its picture, a voice and the standard clips. A given clip replaces the standard one of its name.</summary>
    public static SceneObject Build(string name, ISlotContent content, string? sprite, params IEnumerable<AnimationClip> clips)
    {
        if (content is IChip { landing: [] })
            content.landing = AudioClip.LoadTakes("sounds/land");

        var picture = new SpriteRenderer { Sprite = sprite is null ? null : Sprite.Load(sprite), SortingLayer = SortingLayerOf(content) };
        return new SceneObject(name)
            .Containing(new SceneObject(Icon).With(picture))
            .With(content, new AudioSource())
            .Animated([.. StandardClips.For(content), .. clips])
            .OnLayer(Layers.Match3);
    }

    /// <summary>Adds a <see cref="ContentAnimator"/> in which each clip has the role of its own name.</summary>
    public static SceneObject Animated(this SceneObject target, params IEnumerable<AnimationClip> clips) =>
        target.With(new ClipPlayer(), new ContentAnimator(clips));

    /// <summary>Adds components to the picture of a template, such as one that colours it or shows its layers.</summary>
    public static SceneObject WithOnIcon(this SceneObject template, params ReadOnlySpan<Component> components)
    {
        template.Child(Icon).With(components);
        return template;
    }

    static string SortingLayerOf(ISlotContent content) => content switch
    {
        IBlock => SortingLayers.SlotFront,
        ISlotModifier => SortingLayers.SlotBack,
        _ => SortingLayers.Chips,
    };
}
