namespace Porchlight.Core;

/// <summary>Has its module remember where its object stands, across the unloading of its chunk and across runs.</summary>
public abstract class AbstractSaveTransform : Component
{
    public string TemplateName { get; set; } = "";
    public AbstractSTModule? module;

    /// <summary>The object's record, which every save fills anew.</summary>
    public Settings settings { get; } = new();

    public abstract IVector3Index chunkIndex { get; }

    AbstractSTModule Module => module ?? throw new InvalidOperationException($"Assign a module to {Owner.Name}.");

    public void RegisterToFreezed() => Module.RegisterToFreezed(this);

    public void Despawn()
    {
        Log.Error("Implement this action");
        Owner.Destroy();
    }

    protected override void OnFirstFrame() => Module.Register(this);
}
