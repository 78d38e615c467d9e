using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A crate of up to six layers, with a window onto the content that it releases when it breaks.</summary>
public class Box : LayeredBlock
{
    public const string ProgressParameter = "CurrentProgress";
    public const string StartParameter = "ShouldShowStartAnim";
    public const string ShowTrigger = "ShowPanel";

    const string ChipParameter = "chipToSpawn";
    const string VersionParameter = "graphicVersion";
    const string ChipLayerParameter = "chipLayer";
    const string ChipColorParameter = "chipColor";

    /// <summary>The templates that level tools offer as its content.</summary>
    public string[] allowedChips = [];

    /// <summary>The name of the template to release; empty for an empty box.</summary>
    public string chipToSpawn = ChipNames.Plain;

    /// <summary>Set on a template, it keeps a box from releasing anything, and makes a bush do so.</summary>
    public ISlotContent? spawned;

    public int chipGraphicVersion;
    public int chipLayer;
    public string chipColor = "";

    /// <summary>The pictures, from one layer up.</summary>
    public BoxLayer[] boxLayers = [];

    bool isBroken;

    protected override Event<ISlotContent> MatchEvent => Project.onSlotContentDestroyed;

    ISlotContent? Cargo => Content.GetTemplate<ISlotContent>(chipToSpawn);

    public static string[] GetChipNames() => Content.GetTemplate<Box>()?.allowedChips ?? [];

    public override int GetLayerCount() => 6;

    /// <summary>A box is worth as much as what it holds.</summary>
    public int GetDestroyReward() => MinigameManager.GetFirecrackerPriority(Cargo?.TypeName ?? nameof(Box));

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        chipToSpawn = info[ChipParameter].Text;
        chipGraphicVersion = info[VersionParameter].Int;
        chipLayer = info[ChipLayerParameter].Int;
        chipColor = info[ChipColorParameter].Text;

        // Chosen now rather than at the release, so that the window shows what will come out.
        if (chipColor.Length == 0 && Cargo is IColored)
            chipColor = SessionInfo.current.colorMask.Values.GetRandom().ToString();
        base.OnSetupByContentInfo(slot, info);
    }

    public override void OnChangeLayer(int layer)
    {
        base.OnChangeLayer(layer);
        PlayEffect();
    }

    public override void OnEndDestroying() => isBroken = true;

    // Boxes are also killed with the board, and must not put anything on it then.
    public override void OnKill()
    {
        base.OnKill();
        if (isBroken)
            Release();
    }

    public override void Serialize(XElement element)
    {
        base.Serialize(element);
        element.Write(
            (ChipParameter, chipToSpawn),
            (VersionParameter, chipGraphicVersion),
            (ChipLayerParameter, chipLayer),
            (ChipColorParameter, chipColor));
    }

    public override void Deserialize(XElement element, SlotContent content)
    {
        base.Deserialize(element, content);
        content.ReadInts(element, VersionParameter, ChipLayerParameter);
        content.ReadTexts(element, ChipParameter, ChipColorParameter);
    }

    protected override void ShowLayer(int layer)
    {
        var panel = Owner.Require<Animator>();
        panel.SetInt(ProgressParameter, layer);
        panel.SetBool(StartParameter, true);
        panel.SetTrigger(ShowTrigger);

        var shown = boxLayers[Math.Clamp(layer, 1, boxLayers.Length) - 1];
        foreach (var picture in boxLayers)
            picture.Owner.Active = picture == shown;
        shown.Init(chipToSpawn, chipGraphicVersion, chipLayer, chipColor);
    }

    protected virtual void Release()
    {
        if (spawned is not null || AddCargo() is not { } released)
            return;

        var layers = Math.Max(chipLayer, 1);
        released.layered?.layer = layers;
        released.SetupSlotContent(chipGraphicVersion, layers, chipColor);
    }

    protected ISlotContent? AddCargo() => Cargo is { } template ? FieldAssistant.main.Add(template, slot) : null;
}
