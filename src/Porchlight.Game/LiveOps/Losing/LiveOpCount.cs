using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>A live event's icon with a number of its points.</summary>
public sealed class LiveOpCount : Component
{
    public required Image icon;
    public required Label count;

    public static LiveOpCount Build() =>
        Box("LiveOpCount", 130, 160,
                Icon("icons/star", 124).At(0, 16).Out(out Image icon),
                Badge("", Tone.Red, 104).Pinned(Alignment.Bottom, 0, 26).Out(out Label count))
            .Add(new LiveOpCount { icon = icon, count = count });

    /// <summary>Adds one to the parent for each goal key, with the step picture of the first active event that counts it.</summary>
    public static void List(SceneObject parent, Dictionary<string, int> pointsByTarget)
    {
        var manager = Manager.Get<LiveOpsManager>();
        var active = manager.GetLiveOps();
        foreach (var (target, points) in pointsByTarget)
        {
            if (active.Find(liveOp => liveOp.GetTarget() == target) is { } counting)
                Build().CloneOwner(parent).Init(manager.GetSpriteResource(counting.GetCurrentStepIconPath()), points);
        }
    }

    public void Init(Sprite? picture, int amount) => (icon.Sprite, count.Text) = (picture ?? icon.Sprite, $"{amount}");
}
