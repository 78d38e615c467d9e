using R3;

namespace Porchlight.Level;

/// <summary>The score meter, which fills towards the level's superstar.</summary>
public sealed class ClapperBar : Component
{
    public const string GrowTrigger = "clapperGrow";
    public const string ComboTrigger = "clapperGrowCombo";

    const float SpringSeconds = 1.5f;

    public Axis axis = Axis.Vertical;
    public ClapperState state = ClapperState.Dynamic;
    public required Image bar;

    /// <summary>A child of the bar that is kept at the edge of the fill.</summary>
    public required SceneObject particleTransform;

    public Animator? animator;

    /// <summary>The seconds that <see cref="FillToTarget"/> takes.</summary>
    public float time = 1.5f;

    public int maxValue = 100;

    int targetValue;
    bool frozen;
    bool instantTarget;
    float fillAimedAt;
    SceneObject? tween;
    IDisposable? subscriptions;

    public enum Axis { Horizontal, Vertical }

    /// <summary>A static meter shows what it is told; a dynamic one follows the score.</summary>
    public enum ClapperState { Static, Dynamic }

    public void Init(MatchThreeSwapRule? rule, int requiredPoints)
    {
        maxValue = requiredPoints;
        subscriptions?.Dispose();
        if (state == ClapperState.Static || rule is null)
            return;

        subscriptions = Disposable.Combine(
            rule.onClapperValueRaisedEvent.Subscribe(AddPoints),
            rule.onComboEvent.Where(static combo => combo > 1).Subscribe(_ => PlayAnimation(ComboTrigger)));
    }

    /// <summary>Counts on beyond a full meter.</summary>
    public int GetCurrentPoints() => targetValue;

    public float GetCurrentFillValue() => maxValue > 0 ? Math.Clamp((float)targetValue / maxValue, 0, 1) : 0;

    public bool IsFull() => targetValue >= maxValue;

    public void FreezePoints() => frozen = true;

    public void Restart()
    {
        (targetValue, frozen) = (0, false);
        Fill(0, SpringSeconds, EaseType.OutElastic);
    }

    public void FillToTarget(float target, Action? callback) => Fill(target, time, EaseType.InOutQuad, callback);

    public void SetInstantTarget() => instantTarget = true;

    public void PlayAnimation(string key = GrowTrigger) => animator?.SetTrigger(key);

    protected override void OnDestroyed()
    {
        subscriptions?.Dispose();
        StopFilling();
    }

    // The shown fill is no measure of what is owed: it overshoots, and would swallow the points that arrive meanwhile.
    void AddPoints(int points)
    {
        if (frozen)
            return;

        targetValue += points;
        if (GetCurrentFillValue() > fillAimedAt)
            Fill(GetCurrentFillValue(), SpringSeconds, EaseType.OutElastic);
    }

    void Fill(float to, float seconds, EaseType ease, Action? callback = null)
    {
        PlayAnimation();
        StopFilling();
        fillAimedAt = to;
        tween = FloatAnimator.CreateNewAnimation(ShowFill, bar.FillAmount, to, seconds, callback, useUnscaledTime: false, ease);
    }

    void StopFilling()
    {
        if (tween.Exists())
            tween.Destroy();
    }

    void ShowFill(float fill)
    {
        bar.FillAmount = instantTarget ? fillAimedAt : fill;
        var edge = particleTransform.Rect;
        edge.AnchorMin = edge.AnchorMax = axis == Axis.Horizontal ? new(bar.FillAmount, 0.5f) : new(0.5f, bar.FillAmount);
    }
}
