using Side = Porchlight.DialogueEngine.Side;

namespace Porchlight.Story;

/// <summary>One place in a row of characters, and the ways in which its character moves about it.</summary>
public sealed class CharacterPosition : Component
{
    const float ShrinkPerPlace = 0.9f;
    const float StepForward = 100;
    const float StepSeconds = 0.4f;
    const float LeaveSeconds = 0.3f;
    const float HiddenDistance = 600;
    const float CloseUpFactor = 3;

    public required Side side;
    public required float positionOffset;
    public required SceneObject holder;

    Vector3 basePosition;
    Vector3 baseScale;

    public DialogueEngine.Character character { get; private set; } = null!;

    /// <summary>Towards the middle of the stage. The right side is mirrored, so that its characters look that way.</summary>
    float Facing => side == Side.Left ? 1 : -1;

    Vector3 FullScale => new(Facing, 1, 1);

    /// <summary>Puts a character behind those that are in the row already.</summary>
    public void Take(DialogueEngine.Character newcomer, int placeInRow)
    {
        var shrink = MathF.Pow(ShrinkPerPlace, placeInRow);
        Owner.LocalPosition = basePosition = new(shrink * positionOffset * placeInRow, 0, 260 - 10 * placeInRow);
        holder.LocalScale = baseScale = FullScale * shrink;
        Owner.MoveToBack();

        character = newcomer;
        character.Owner.SetParent(holder, keepWorldPlace: false);
    }

    public void Select() => character.Select();

    public void Deactivate() => character.Deselect();

    public Tween StepToFront() => StepTo(basePosition + new Vector3(Facing * StepForward, 0, 0), FullScale);

    public Tween StepBack() => StepTo(basePosition, baseScale);

    public Tween Leave()
    {
        var isCloseUp = character.activePoseName.Contains(DialogueEngine.Character.CloseUp);
        var hidden = new Vector3(-Facing * HiddenDistance * (isCloseUp ? CloseUpFactor : 1), 0, 0);
        this.KillTweens();
        return Tween.Value(this, Owner.LocalPosition, hidden, LeaveSeconds, place => Owner.LocalPosition = place, Ease.InOutQuad);
    }

    Tween StepTo(Vector3 place, Vector3 scale)
    {
        var (fromPlace, fromScale) = (Owner.LocalPosition, holder.LocalScale);
        return Tween.Value(this, 0f, 1f, StepSeconds, share =>
        {
            Owner.LocalPosition = Vector3.Lerp(fromPlace, place, share);
            holder.LocalScale = Vector3.Lerp(fromScale, scale, share);
        }, Ease.InOutQuad);
    }
}
