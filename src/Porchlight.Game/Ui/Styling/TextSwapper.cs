namespace Porchlight.Ui;

/// <summary>One text in two looks, of which one is shown at a time.</summary>
public sealed class TextSwapper : Component
{
    public required Label active;
    public required Label inactive;

    public string text { get => active.Text; set => SetText(value); }

    public void SetText(string value) => active.Text = inactive.Text = value;

    public void SwapText() => Enable(!active.Owner.Active);

    public void Enable(bool enable) => (active.Owner.Active, inactive.Owner.Active) = (enable, !enable);
}
