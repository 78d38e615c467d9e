/*
 * Moves a chip from the teleport's slot to a target slot while the board is in its gravity mode.
 * OnSetupByContentInfo must run first: it finds the target, hangs the exit gate there and turns
 * both gates, or removes the teleport if there is no slot at the target. From then on OnUpdate
 * makes timed attempts, and TeleportChip does its own checks before it hands over the chip and
 * plays the passage.
 */
using System.Xml.Linq;

namespace Porchlight.Board;

/// <summary>Sends the chips that come to rest in its cell to another, from which they fall on.</summary>
[SlotTagRenderer('T', ConsoleColor.Black, ConsoleColor.Cyan, 2)]
public sealed class Teleport : ISlotModifier, INeedToBeSetup
{
    public const string TemplateName = "Teleport";
    public const string PassClip = "Pass";

    const string TargetName = "target";
    /// <summary>
    /// A share of the squared cell size, so a chip counts as arrived within about 0.41 of a cell
    /// from the centre, the root of 1/6.
    /// </summary>
    const float RestingShare = 1f / 6;

    /// <summary>The two gates. Unturned, a gate lies on the bottom edge of its cell.</summary>
    public required SceneObject enter, exit;

    public Slot? target;
    public Int2 target_postion;

    /// <summary>The least time between two attempts.</summary>
    public float delay = 0.15f;

    /// <summary>
    /// Far enough back that the first attempt need not wait for the delay.
    /// </summary>
    float lastTime = -10;

    /// <summary>True while a chip waits in the entrance and nothing keeps it from the exit. The board is not at rest until then.</summary>
    public bool IsAboutToSend => slot is { chip: not null, block: null } && target is { chip: null, block: null };

    static bool ChipsAreFalling =>
        SessionInfo.current is { isPlaying: true } session && session.rule.StateMachine.GetMode() == PlayingMode.Gravity;

    public static bool IsTagVisible(SlotSettings settings) => settings.HasContent(TemplateName);

    public void OnSetup(Slot slot) { }

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        target_postion = info[TargetName].Coordinate;
        target = Slot.HasSlot(target_postion);
        if (target is null)
        {
            slot.DetachContent(this);
            Kill();
            return;
        }

        exit.SetParent(target.Owner);
        exit.LocalPosition = Vector3.Zero;
        SetupRotationDueToGravitation(target);
    }

    public void TeleportChip(IChip chip, Slot destination)
    {
        if (chip.slot is null || chip.destroyable is { destroying: true } || destination.chip is not null)
            return;
        // OnUpdate sends only to a cell without a block; for a direct call, this test also admits
        // a block that can hold a chip.
        if (destination.block is { } block && !block.CanItContainChip())
            return;
        destination.chip = chip;
        chip.Owner.LocalPosition = Vector3.Zero;
        ShowPassage(chip);
    }

    public override void Serialize(XElement element) => element.SetAttributeValue(TargetName, target_postion.ToString());

    public override void Deserialize(XElement element, SlotContent content) =>
        content[TargetName].Coordinate = element.ReadCell(TargetName);

    public override void OnKill()
    {
        // After setup the exit gate hangs under the target's object, so destroying the teleport's
        // own object would not take it along.
        exit.Destroy();
        base.OnKill();
    }

    protected override void OnUpdate()
    {
        if (!IsAboutToSend || !ChipsAreFalling || Clock.Time < lastTime + delay)
            return;
        // Set before the distance test, so a chip that is still too far away also costs an attempt
        // and waits out the delay.
        lastTime = Clock.Time;
        var cell = Project.main.slot_offset;
        if (Vector3.DistanceSquared(slot.chip!.Owner.Position, slot.Owner.Position) <= cell * cell * RestingShare)
            TeleportChip(slot.chip, target!);
    }

    static void RotateSlot(Side side, SceneObject gate)
    {
        if (Utils.straightSides.Contains(side))
            gate.Angle = FloatMath.DeltaAngle(Side.Bottom.ToAngle(), side.ToAngle());
    }

    void SetupRotationDueToGravitation(Slot exitSlot)
    {
        if (LevelDesign.selected.AntiGravitationInfo is not { } gravitation)
            return;
        RotateSlot(AntiGravitation.GetSlotGravitationSide(slot, gravitation), enter);
        // The exit gate lies on the side that chips fall from: with gravity towards the bottom it
        // turns to the top, 180 degrees, just as the template builds it.
        RotateSlot(AntiGravitation.OppositeSide(AntiGravitation.GetSlotGravitationSide(exitSlot, gravitation)), exit);
    }

    void ShowPassage(IChip chip)
    {
        chip.animator?.Play(ContentClip.Awake);
        enter.Require<ClipPlayer>().Play(PassClip);
        exit.Require<ClipPlayer>().Play(PassClip);
        if (isActiveContent)
            source.PlayClip(moving);
    }
}
