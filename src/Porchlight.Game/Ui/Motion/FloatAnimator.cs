namespace Porchlight.Ui;

/// <summary>Feeds a setter with eased values, once a frame. It outlives whatever started it, so a setter must check its target.</summary>
public sealed class FloatAnimator : Component
{
    bool ended;
    float progress;
    Action<float>? setter;
    Action? onFinish;
    float start;
    float end;
    float speed;
    bool useUnscaledTime;
    EaseType easeType;

    /// <summary>Starts a tween that lasts <paramref name="speed"/> seconds. Destroying the result cancels it.</summary>
    public static SceneObject CreateNewAnimation(
        Action<float> setter, float start, float end, float speed, Action? onFinish = null, bool useUnscaledTime = false,
        EaseType easeType = EaseType.InOutQuad)
    {
        var tween = UtilScript.floatAnimatorTemplate.Clone();
        tween.Require<FloatAnimator>().Init(setter, start, end, speed, onFinish, useUnscaledTime, easeType);
        return tween;
    }

    /// <summary>A tween of opacity that leaves a vanished target alone, and still finishes.</summary>
    public static SceneObject Fade(
        ITintable? target, float from, float to, float seconds, Action? onFinish = null, bool useUnscaledTime = false)
    {
        return CreateNewAnimation(SetAlpha, from, to, seconds, onFinish, useUnscaledTime);

        void SetAlpha(float alpha)
        {
            if (target.Exists())
                target.Color = target.Color with { A = alpha };
        }
    }

    public void Init(Action<float> setter, float start, float end, float speed, Action? onFinish, bool useUnscaledTime, EaseType easeType)
    {
        (this.setter, this.onFinish) = (setter, onFinish);
        (this.start, this.end, this.speed) = (start, end, speed);
        (this.useUnscaledTime, this.easeType) = (useUnscaledTime, easeType);
        (ended, progress) = (false, 0);
    }

    public float GetDeltaTime() => useUnscaledTime ? Clock.RealDeltaTime : Clock.DeltaTime;

    /// <summary>Ends the tween where it is, with its finishing action.</summary>
    public void OnFinish()
    {
        ended = true;
        Owner.Destroy();
        var finish = onFinish;
        onFinish = null;
        finish?.Invoke();
    }

    // The last frame delivers the end value twice, before and after the finishing action.
    protected override void OnUpdate()
    {
        if (ended || setter is null)
            return;
        if (progress >= 1)
        {
            ended = true;
            setter(end);
            OnFinish();
        }

        var seconds = GetDeltaTime();
        if (seconds <= 0)
            return;
        var value = Easing.Ease(easeType, start, end, progress);
        progress += seconds / speed;
        setter(value);
    }
}
