namespace Porchlight.Blockers;

/// <summary>Builds what the templates of blockers have in common. Each is named after its class.</summary>
public static class BlockerTemplate
{
    /// <summary>A blocker with a picture, and the sounds "<paramref name="sound"/>_hit" and "<paramref name="sound"/>_break".</summary>
    public static SceneObject Build(ISlotContent blocker, string? picture, string sound, params IEnumerable<AnimationClip> clips)
    {
        blocker.hit = AudioClip.LoadTakes($"sounds/{sound}_hit");
        blocker.destroy = AudioClip.LoadTakes($"sounds/{sound}_break");
        blocker.destroyValue = 1;
        return ContentTemplate.Build(blocker.TypeName, blocker, picture, clips);
    }

    /// <summary>A blocker with a picture for each layer: "blockers/glass-{0}" starts at "blockers/glass-1".</summary>
    public static SceneObject Layered<T>(T blocker, string pattern, string sound) where T : ISlotContent, ILayered =>
        Build(blocker, pattern.Replace("{0}", "1", StringComparison.Ordinal), sound).LayeredIcon(pattern, blocker.GetLayerCount());

    /// <summary>A further picture, to be put below the icon.</summary>
    public static SceneObject Picture(string name, string sprite, int order = 0, string sortingLayer = SortingLayers.SlotFront) =>
        new SceneObject(name)
            .With(new SpriteRenderer { Sprite = Sprite.Load(sprite), SortingLayer = sortingLayer, SortingOrder = order })
            .OnLayer(Layers.Match3);

    /// <summary>For a blocker that is drawn by the icon's children: the icon's own picture only flies to the goal's counter.</summary>
    public static SceneObject WithUnseenIcon(this SceneObject template)
    {
        template.Child(ContentTemplate.Icon).Require<SpriteRenderer>().Enabled = false;
        return template;
    }

    /// <summary>The template and its goal, such as "BoxGoal", which asks for "count" of them.</summary>
    public static SceneObject[] WithGoal(this SceneObject template, string icon) =>
        [template, GoalTemplates.Collect(template.Name + ILevelGoal.postfix, template, icon)];
}
