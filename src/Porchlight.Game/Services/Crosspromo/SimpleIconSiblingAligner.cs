namespace Porchlight.KvoCommon.Crosspromo;

/// <summary>Keeps its object's parent directly under the root, and the object itself in front of its siblings.</summary>
public sealed class SimpleIconSiblingAligner : Component
{
    protected override void OnImmediatePass()
    {
        if (Owner.Parent is not { } parent)
            return;
        if (parent != Owner.Root)
            parent.SetParent(Owner.Root, keepWorldPlace: false);
        Owner.MoveToFront();
    }
}
