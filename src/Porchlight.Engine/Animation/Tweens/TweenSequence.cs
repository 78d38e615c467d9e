namespace Porchlight.Engine;

/// <summary>Tweens on one timeline. Give each its delay and loops before adding it.</summary>
public sealed class TweenSequence : Tween
{
    readonly List<(float Start, Tween Tween)> parts = [];
    float lastStart;
    float length;
    float shown;

    internal TweenSequence(Entity owner) : base(owner) { }

    private protected override float CycleSeconds => length;

    /// <summary>Starts a tween when all before it have ended.</summary>
    public TweenSequence Append(Tween tween) => Insert(lastStart = length, tween);

    /// <summary>Starts a tween together with the one appended last.</summary>
    public TweenSequence Join(Tween tween) => Insert(lastStart, tween);

    public TweenSequence Insert(float start, Tween tween)
    {
        tween.Driver = this;
        parts.Add((start, tween));
        length = MathF.Max(length, start + tween.TotalSeconds);
        return this;
    }

    public TweenSequence Pause(float seconds) => Append(Pause(Owner, seconds));

    public TweenSequence Call(Action call) => Append(Pause(Owner, 0).Then(call));

    // Going back, later parts are undone first, so that the earliest has the last word on a value that they share.
    private protected override void Show(float seconds)
    {
        var goesBack = seconds < shown;
        shown = seconds;
        for (var i = 0; i < parts.Count; i++)
        {
            var (start, tween) = parts[goesBack ? parts.Count - 1 - i : i];
            tween.Seek(seconds - start);
        }
    }
}
