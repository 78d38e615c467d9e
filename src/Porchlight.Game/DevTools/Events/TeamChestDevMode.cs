namespace Porchlight.DevTools;

// TODO(DevTools): the panel
/// <summary>The developers' panel on the team chest's window.</summary>
public sealed class TeamChestDevMode : Component
{
    public static bool hideIds { get; set; } = true;

    public static SceneObject Build() => Kit.Box("DevMode").With(new TeamChestDevMode());

    public void Init(LiveOp liveOp, TeamChestBucketStatus status) { }
}
