namespace Porchlight.Render;

/// <summary>An image that blends to whatever colour it is given, in real time.</summary>
public sealed class ColoredBackground : Component
{
    public Color emptyColor;
    public float delay = 0.3f;

    Color currentColor;
    Color targetColor;
    float actionTime;

    public static ColoredBackground? main { get; private set; }

    Image image => field ??= Owner.Require<Image>();

    /// <param name="power">How much of the colour is mixed into <see cref="emptyColor"/>.</param>
    public static void SetTargetColor(Color color, float power)
    {
        if (!main.Exists())
            return;
        main.currentColor = main.image.Color;
        main.targetColor = Color.Lerp(main.emptyColor, color, power);
        main.actionTime = Clock.RealTime;
    }

    public static void SetEmpty() => SetTargetColor(default, power: 0);

    protected override void OnCreated() => main = this;

    protected override void OnUpdate()
    {
        var elapsed = Clock.RealTime - actionTime;
        image.Color = elapsed < delay ? Color.Lerp(currentColor, targetColor, elapsed / delay) : targetColor;
    }
}
