namespace Porchlight.Level;

/// <summary>A panel whose button only clicks.</summary>
public sealed class AddGoalPanel : Component
{
    public int value;
    public required Button setButton;

    protected override void OnCreated() => setButton.AddClickListener(static () => { });
}
