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
            Requeue(image.Material ??= new(), $"[In Start for image] {Owner.Name} Material +");
    }

    void Requeue(Material material, string subject)
    {
        Log.Info($"<color=cyan>{subject} *{Mat?.Name}* prev queue value was {material.RenderQueue}</color>");
        material.RenderQueue = startValue;
        Log.Info($"<color=cyan>{subject} *{Mat?.Name}* changed queue value is {material.RenderQueue}</color>");
    }
}
