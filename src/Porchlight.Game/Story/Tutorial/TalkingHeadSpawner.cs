namespace Porchlight.Story;

/// <summary>Keeps one talking head on a canvas, for the levels' lessons.</summary>
public sealed class TalkingHeadSpawner : SceneSingleton<TalkingHeadSpawner>
{
    public TalkingHeadCircle talkingHeadTemplate = TalkingHeadTemplate.Head().Require<TalkingHeadCircle>();

    public TalkingHeadCircle? instance { get; private set; }

    /// <summary>The position is that of the middle of its left edge, from the middle of the canvas.</summary>
    public void SpawnHead(SceneObject? head, string speak, Vector2 position, Canvas? parent)
    {
        parent ??= Manager.Get<CanvasManager>().canvas;
        if (!instance.Exists() || instance.IsLeaving)
            instance = talkingHeadTemplate.CloneOwner(parent.Owner);
        instance.Owner.SetParent(parent.Owner, keepWorldPlace: false);
        instance.Owner.MoveToFront();
        instance.Show(head, speak);
        instance.Owner.Rect.Pivot = new(0, 0.5f);
        instance.Owner.LocalPosition = FindPosition(position, parent.ReferenceSize / 2, instance.Owner.Rect.Size).WithZ();
    }

    public void HideHead()
    {
        if (instance.Exists())
            instance.Hide();
    }

    static Vector2 FindPosition(Vector2 wanted, Vector2 corner, Vector2 size) =>
        Vector2.Clamp(wanted, new(-corner.X, size.Y / 2 - corner.Y), new(corner.X - size.X, corner.Y - size.Y / 2));
}
