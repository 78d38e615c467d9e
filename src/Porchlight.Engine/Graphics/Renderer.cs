namespace Porchlight.Engine;

/// <summary>A component that cameras draw while it is running. A subclass that overrides a hook must call this one's too.</summary>
public abstract class Renderer : Sortable
{
    int index;
    Material? ownMaterial;

    /// <summary>Shared with the template and all its clones; change values through <see cref="OwnMaterial"/>.</summary>
    public Material? Material { get; set; }

    /// <summary>Drawn over the whole view even where the camera clips, as a sheet that shades everything around a few holes.</summary>
    public bool IgnoresClip { get; set; }

    /// <summary>The material, which on first use is replaced with a copy that only this renderer has.</summary>
    public Material OwnMaterial =>
        ownMaterial is not null && ownMaterial == Material ? ownMaterial : Material = ownMaterial = Material?.Copy() ?? new();

    /// <summary>The upright box in the world around what is drawn.</summary>
    public virtual Bounds Bounds => LocalBounds.Transformed(Owner.LocalToWorld);

    /// <summary>In no particular order.</summary>
    internal static List<Renderer> Running { get; } = [];

    /// <summary>An overlay is drawn after all cameras, with screen points for its world.</summary>
    internal virtual bool IsOverlay => false;

    internal override int Queue => Material?.RenderQueue ?? base.Queue;

    private protected virtual Rect LocalBounds => default;

    internal virtual bool IsSeenBy(Camera camera) => !Owner.IsUnseenInScene && camera.Sees(Owner);

    protected override void OnEnabled()
    {
        index = Running.Count;
        Running.Add(this);
    }

    protected override void OnDisabled()
    {
        var last = Running[index] = Running[^1];
        last.index = index;
        Running.RemoveAt(Running.Count - 1);
    }
}
