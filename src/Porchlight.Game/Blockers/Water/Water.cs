using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A pond under the chips, in which they sink after every move. One mesh draws all of it.</summary>
public sealed class Water : ISlotModifier, INeedToBeSetup
{
    public const string SinkClip = "SandSink";
    public const string HideTrigger = "hide";
    public const string ResetTrigger = "reset";
    public const float SinkSeconds = 0.6f;

    static SlotRenderer? renderer;

    public required Animator anim;
    public required SlotRenderer slotRenderer;
    public IEffect? waveEffect;

    public static bool IsTagVisible(SlotSettings settings) => settings.HasContent(nameof(Water));

    public void OnSetup(Slot slot) { }

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        if (!renderer.Exists())
            renderer = slotRenderer.EmitUnderAll(this);
    }

    /// <summary>Starts to pull the chip under, and answers the wave that this makes.</summary>
    public IEffect? BeginSinking()
    {
        anim.SetTrigger(HideTrigger);
        slot.chip?.animator?.PlayCustomAndWait(WaterTemplates.Drowning);
        if (waveEffect is null)
            return null;

        var wave = Content.Emit(waveEffect);
        wave.Owner.Position = Owner.Position;
        wave.Play();
        return wave;
    }

    public void FinishSinking()
    {
        anim.SetTrigger(ResetTrigger);
        slot.chip?.Kill();
    }

    public override IEnumerable<string> GetAnimationNames() => [];

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }
}
