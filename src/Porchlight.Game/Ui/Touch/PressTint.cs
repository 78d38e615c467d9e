namespace Porchlight.Common.GameUI;

/// <summary>Base of the widgets that darken their picture while they are held. The colour fades in, and returns at once.</summary>
public abstract class PressTint : Component
{
    public const int NoFinger = -1;

    protected static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    const float ShortestFade = 0.1f;

    public Color baseColor = Color.White;
    public Color pressedColor = Grey;
    public float fadeDuration = ShortestFade;

    Image? image;
    bool isTinted;
    float fadeStartTime;

    public bool pressed { get; protected set; }

    public int fingerId { get; protected set; } = NoFinger;

    /// <summary>The pointer stands in for the first finger.</summary>
    protected static int CurrentFinger => Input.TouchCount > 0 ? Input.GetTouch(0).FingerId : 0;

    protected void Tint(bool on) => (isTinted, fadeStartTime) = (on, Clock.RealTime);

    protected override void OnCreated() => image = Owner.FindInChildren<Image>();

    protected override void OnLateUpdate() => image?.Color = isTinted
        ? Color.Lerp(baseColor, pressedColor, (Clock.RealTime - fadeStartTime) / MathF.Max(ShortestFade, fadeDuration))
        : baseColor;
}
