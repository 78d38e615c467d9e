namespace Porchlight.Render;

/// <summary>Steps that dress a template made by <see cref="ContentTemplate.Build"/>.</summary>
public static class ContentLooks
{
    /// <summary>Gives the icon a picture for each colour: "chips/{0}" stands for "chips/red" to "chips/orange".</summary>
    public static SceneObject ColoredIcon(this SceneObject template, string pattern) =>
        template.WithOnIcon(SetSpriteColor.Swapping(pattern));

    /// <summary>Gives the icon a picture for each number of layers: "blockers/crate-{0}" starts at "blockers/crate-1".</summary>
    public static SceneObject LayeredIcon(this SceneObject template, string pattern, int layers) =>
        template.WithOnIcon(SetSpriteLayer.Swapping(pattern, layers));

    /// <summary>Makes the content leave an effect behind when it is destroyed.</summary>
    public static SceneObject Bursting(this SceneObject template, IEffect effect) =>
        template.Change<ISlotContent>(content => content.destroyingEffect = effect);

    /// <summary>Makes the content burst into tinted pieces, which are shards unless pictures are named.</summary>
    public static SceneObject Bursting(this SceneObject template, Color tint, params string[] pieces) =>
        template.Bursting(Bursts.Debris($"{template.Name}Burst", tint, pieces));
}
