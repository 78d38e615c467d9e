namespace Porchlight.Ui;

/// <summary>Sends a stream of coins from where they were earned to their counter.</summary>
public sealed class StreamCoinFx : Component
{
    public const float ArrivalSeconds = 0.5f;

    const float StreamSeconds = 3;

    public required SceneObject streamFxTemplate;
    public SceneObject? startPoint;
    public SceneObject? endPoint;
    public AudioSource? source;

    public SceneObject? streamFx { get; private set; }

    public void Init(Action? action, float delay, Action<SceneObject, SceneObject>? onStartAnimation)
    {
        if (!startPoint.Exists() || !endPoint.Exists())
            return;
        Init(action, delay, endPoint, onStartAnimation);
        source?.Play();
    }

    public void Init(Action? action, float delay, SceneObject target, Action<SceneObject, SceneObject>? onStartAnimation) =>
        Init(action, delay, null, (startPoint ?? Owner).Position, target.Position, onStartAnimation);

    /// <summary>
    /// Replaces all that is below this object with a new stream. <paramref name="onStartAnimation"/> is handed its start and end
    /// markers, and <paramref name="action"/> runs when the first coin arrives.
    /// </summary>
    public void Init(
        Action? action, float delay, Sprite? sprite, Vector3 startPoint, Vector3 target, Action<SceneObject, SceneObject>? onStartAnimation)
    {
        foreach (var child in Owner.Children)
            child.Destroy();

        Timers.After(delay, () =>
        {
            var stream = streamFx = SpawnStream(sprite);
            var markers = stream.Require<ObjectList>().list;
            onStartAnimation?.Invoke(markers[0], markers[1]);
            (stream.Position, markers[0].Position, markers[1].Position) = (startPoint, startPoint, target);
            stream.DestroyAfter(StreamSeconds);
            if (action is not null)
                Timers.After(ArrivalSeconds, action).AddTo(this);
        }).AddTo(this);
    }

    SceneObject SpawnStream(Sprite? sprite)
    {
        var stream = streamFxTemplate.Clone(Owner);
        if (sprite is not null)
            stream.Require<RewardStream>().Show(sprite);
        (stream.Active, stream.LocalScale) = (true, Vector3.One);
        return stream;
    }
}
