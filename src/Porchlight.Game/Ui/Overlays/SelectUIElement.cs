/*
 * Spotlights an object by moving it under this element, and returns it on Deselect or when another
 * is selected. Select records the old place in a SelectMemento before it moves anything; PutBack
 * restores that place once and forgets it. Meanwhile the Swing routine moves the hand.
 */
namespace Porchlight.Ui;

/// <summary>Lifts one piece of the interface above everything else and points a hand at it.</summary>
public sealed class SelectUIElement : Component, MementoOriginator
{
    const float HandDistance = 1.5f;
    const float HandSwing = 0.5f;

    public required SceneObject particleSystem;
    public required SceneObject hand;

    Memento? stateBefore;
    Vector3 handStart;
    Routine? pingPong;

    public SceneObject? selectedObject { get; private set; }

    public void Select(SceneObject toSelect)
    {
        // Only one place is remembered, so the earlier target has to go home before stateBefore is
        // overwritten.
        PutBack();
        selectedObject = toSelect;
        stateBefore = CreateMemento();
        Owner.Active = true;
        Owner.MoveToFront();
        toSelect.SetParent(Owner);
        particleSystem.Position = toSelect.Position;
        // Done after the target has joined, so that the target does not cover the hand.
        hand.MoveToFront();
        hand.Position = handStart = toSelect.Position - new Vector3(HandDistance, HandDistance, 0);
        pingPong?.Stop();
        pingPong = StartRoutine(Swing());
    }

    public void Deselect()
    {
        PutBack();
        pingPong?.Stop();
        pingPong = null;
        Owner.Active = false;
    }

    public Memento CreateMemento() => new SelectMemento(selectedObject ?? throw new InvalidOperationException("Nothing is selected."));

    public void SetMemento(Memento memento) => memento.Restore();

    IEnumerator Swing()
    {
        while (true)
        {
            // Runs between 0 and 0.5 and back: for a target at (10, 5) the hand moves between
            // (8.5, 3.5) and (9, 4).
            var swing = FloatMath.PingPong(Clock.Time, HandSwing);
            hand.Position = handStart + new Vector3(swing, swing, 0);
            yield return null;
        }
    }

    void PutBack()
    {
        stateBefore?.Restore();
        stateBefore = null;
    }

    /// <summary>Where an object stood before it was lifted.</summary>
    public sealed class SelectMemento(SceneObject target) : Memento
    {
        /// <summary>
        /// Read on construction, so the memento must be made before the target is reparented.
        /// </summary>
        readonly SceneObject? parent = target.Parent;
        readonly Vector3 localPosition = target.LocalPosition;
        readonly Vector3 scale = target.LocalScale;
        readonly int positionInTransform = target.SiblingIndex;

        public override void Restore()
        {
            if (!target.Exists())
                return;
            // The old home is gone, so the target goes too. A null parent is no such case and is
            // restored as it is.
            if (parent is { IsDestroyed: true })
            {
                target.Destroy();
                return;
            }

            // The parent comes first, because the values below are relative to it.
            target.SetParent(parent);
            (target.LocalPosition, target.LocalScale, target.SiblingIndex) = (localPosition, scale, positionInTransform);
        }
    }
}
