namespace Porchlight.Ui;

/// <summary>Lets a popup that is closed without its hide animation fade out all the same, as a copy that has only its looks.</summary>
public sealed class Afterimage : Component
{
    /// <summary>Call just before the popup is destroyed.</summary>
    public void Leave()
    {
        if (!IsRunning || Owner.Require<Animator>().StateName is PopupMotion.Hide or PopupMotion.Hidden)
            return;

        var copy = Owner.Copy().Named(nameof(Afterimage));
        foreach (var component in copy.FindAllInChildren<Component>(includeInactive: true))
        {
            if (component is not (Graphic or Mask or CanvasGroup or Canvas))
                component.DestroyComponentImmediately();
        }

        copy.FindAllInChildren<Graphic>().ForEach(graphic => graphic.IsRayTarget = false);
        copy.Playing(PopupMotion.HideClip).Spawn(Owner.Parent).DestroyAfter(PopupMotion.HideSeconds);
        Owner.Active = false;
    }
}
