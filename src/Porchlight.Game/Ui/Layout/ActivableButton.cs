namespace Porchlight.Ui;

/// <summary>A button with one look for when it is chosen and another for when it is not.</summary>
public sealed class ActivableButton : Button
{
    public required SceneObject activeGo;
    public required SceneObject inactiveGo;

    public void Activate(bool active) => (activeGo.Active, inactiveGo.Active) = (active, !active);
}
