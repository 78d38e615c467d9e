namespace Porchlight.Render;

/// <summary>Moves the material of its object's renderer or image to another render queue.</summary>
public sealed class SetRenderQueueOnStart : Component
{
    /// <summary>Only names the material in the log.</summary>
    public Material? Mat;

    public int startValue;

    protected override void OnFirstFrame() => Apply();

    protected override void OnEnabled() => Apply();

    void Apply()
    {
        if (Owner.Find<Renderer>() is { } renderer)
            Requeue(renderer.OwnMaterial, $"[In Start] {Owner.Name} (Material)");
        else if (Owner.Find<Image>() is { } image)
            RequeueImage(image);
    }

    // An image that draws with the default look has no material of its own to move; making one for it would change how it draws.
    void RequeueImage(Image image)
    {
        if (image.Material is { } material)
            Requeue(material, $"[In Start for image] {Owner.Name} Material +", $"[In Start for Image] {Owner.Name} Material +");
        else
            Log.Error($"Cant set mat for{Owner.Name}!");
    }

    void Requeue(Material material, string before, string? after = null)
    {
        Log.Info($"<color=cyan>{before} *{Mat?.Name}* prev queue value was {material.RenderQueue}</color>");
        material.RenderQueue = startValue;
        Log.Info($"<color=cyan>{after ?? before} *{Mat?.Name}* changed queue value is {material.RenderQueue}</color>");
    }
}
