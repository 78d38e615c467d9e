namespace Porchlight.Engine;

/// <summary>A control that each click switches on or off.</summary>
public sealed class Toggle : Control, IClickListener
{
    public readonly Signal<bool> Changed = new();

    [Authored] bool isOn;

    /// <summary>Active only while the toggle is on.</summary>
    public SceneObject? OnMark { get; set; }

    /// <summary>Active only while the toggle is off.</summary>
    public SceneObject? OffMark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;
            SetSilently(value);
            Changed.Raise(value);
        }
    }

    public void SetSilently(bool on)
    {
        isOn = on;
        OnMark?.Active = on;
        OffMark?.Active = !on;
    }

    void IClickListener.OnClick(PointerEvent pointer)
    {
        if (IsUsable)
            IsOn = !IsOn;
    }

    protected override void OnEnabled() => SetSilently(isOn);
}
