/*
 * Checks its renderer against the cameras in every update and destroys the owner when none sees
 * it. If no renderer is set or found by the first frame, it removes only itself.
 */
namespace Porchlight.Core;

/// <summary>Destroys its object once no camera can see it.</summary>
public sealed class DestroyIfNotRendered : Component
{
    public Renderer? rend;

    protected override void OnFirstFrame()
    {
        rend ??= Owner.FindInChildren<Renderer>();
        if (rend is not null)
            return;
        Log.Warning("DestroyIfNotRendered couldn't find renderer!");
        this.DestroyComponent();
    }

    protected override void OnUpdate()
    {
        if (rend is not null && !IsSeen(rend))
            Owner.Destroy();
    }

    static bool IsSeen(Renderer renderer)
    {
        // A renderer that is not running counts as unseen, as does a world without cameras.
        for (var i = 0; renderer.IsRunning && i < Camera.All.Count; i++)
        {
            var camera = Camera.All[i];
            var (low, high) = (camera.WorldToViewport(renderer.Bounds.Min), camera.WorldToViewport(renderer.Bounds.Max));
            // The viewport spans 0 to 1 on both axes, so a low corner at X 1.2 or a high one at Y
            // -0.1 lies outside.
            if (camera.Sees(renderer.Owner) && low is { X: <= 1, Y: <= 1 } && high is { X: >= 0, Y: >= 0 })
                return true;
        }

        return false;
    }
}
