namespace Porchlight.Ui;

/// <summary>A panel that shows a text and then fades away.</summary>
public sealed class AlertShower : Component
{
    public required CanvasGroup group;
    public required Label label;
    public float alertFadingTime = 3;

    public void ShowAlert(string alertText) => (label.Text, group.Alpha) = (alertText, 1);

    protected override void OnCreated() => group.Alpha = 0;

    protected override void OnUpdate() => group.Alpha = FloatMath.MoveTowards(group.Alpha, 0, Clock.DeltaTime / alertFadingTime);
}
