namespace Porchlight.Engine;

/// <summary>A tween that reads a starting value when it begins and then shows its progress from there.</summary>
sealed class ValueTween<T>(Entity owner, float length, Func<T> readStart, Action<T, float> show) : Tween(owner) where T : struct
{
    T? start;
    bool isRewound = true;

    private protected override float CycleSeconds => MathF.Max(0, length);

    private protected override void Show(float seconds)
    {
        if (seconds < 0 && isRewound)
            return;
        isRewound = seconds < 0;
        start ??= readStart();
        show(start.Value, isRewound ? 0 : length > 0 ? FloatMath.Clamp01(seconds / length) : 1);
    }
}
