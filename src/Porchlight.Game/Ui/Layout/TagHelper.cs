namespace Porchlight.Ui;

/// <summary>A tag that, while it is open, borrows an object from elsewhere and shows it on top.</summary>
public sealed class TagHelper : Component
{
    public required Button button;

    bool reparent;
    SceneObject? objectToReparent;
    SceneObject? originalParent;

    public void Init(SceneObject objectToReparent, SceneObject? originalParent)
    {
        (this.objectToReparent, this.originalParent) = (objectToReparent, originalParent);
        button.AddClickListener(Trigger);
    }

    public void Trigger()
    {
        Owner.Active = reparent = !reparent;
        objectToReparent?.SetParent(reparent ? Owner : originalParent);
    }
}
