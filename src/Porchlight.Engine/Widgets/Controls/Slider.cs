namespace Porchlight.Engine;

/// <summary>A value in a range, chosen by dragging from left to right. When it is not interactable it serves as a progress bar.</summary>
public sealed class Slider : Control, IDragListener
{
    public readonly Signal<float> Changed = new();

    [Authored] float current;

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    /// <summary>A filled image gets the value as its amount; anything else is stretched over that share of its parent.</summary>
    public SceneObject? Fill { get; set; }

    /// <summary>Travels from one side of its parent to the other.</summary>
    public SceneObject? Handle { get; set; }

    public float Value
    {
        get => Constrain(current);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
                Changed.Raise(Value);
        }
    }

    /// <summary>The value's place in the range, from 0 to 1.</summary>
    public float Fraction { get => FloatMath.InverseLerp(Min, Max, Value); set => Value = FloatMath.Lerp(Min, Max, value); }

    public void SetSilently(float value)
    {
        current = Constrain(value);
        Show();
    }

    void IDragListener.OnDrag(PointerEvent pointer)
    {
        if (IsUsable)
            OnPressed(pointer);
    }

    protected override void OnLateUpdate() => Show();

    private protected override void OnPressed(PointerEvent pointer)
    {
        var track = (Handle ?? Fill)?.Parent ?? Owner;
        Fraction = FloatMath.InverseLerp(track.Rect.Local.X, track.Rect.Local.Right, pointer.PositionIn(track).X);
    }

    float Constrain(float value) => float.IsNaN(value) ? Min : MathF.Max(Min, MathF.Min(WholeNumbers ? MathF.Round(value) : value, Max));

    void Show()
    {
        if (Fill?.Find<Image>() is { Mode: ImageMode.Filled } image)
            image.FillAmount = Fraction;
        else if (Fill is not null)
            AnchorBetween(Fill.Rect, 0, Fraction);
        if (Handle is not null)
            AnchorBetween(Handle.Rect, Fraction, Fraction);
    }

    static void AnchorBetween(AnchoredRect rect, float left, float right) =>
        (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin with { X = left }, rect.AnchorMax with { X = right });
}
