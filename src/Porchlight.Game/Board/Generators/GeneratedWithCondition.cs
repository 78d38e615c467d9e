namespace Porchlight.Board;

/// <summary>Lets the chosen generators drop a chip for as long as that chip asks for it.</summary>
public sealed class GeneratedWithCondition(string templateName, IGeneratedWithCondition chip)
    : GeneratedChipController($"condition_{templateName}")
{
    readonly Dictionary<Int2, bool> mask = [];

    public void SetConditionMask(Int2 position, bool value) => mask[position] = value;

    public bool GetMask(Int2 position) => mask.GetValueOrDefault(position);

    public override bool CanItBeGenerated(Int2 position) => GetMask(position) && chip.GenerationCondition();

    public override void SetMask(Int2 position, LevelParameter parameter) => SetConditionMask(position, parameter.Bool);

    public override string FormatMask(Int2 position) => GetMask(position) ? "1" : "0";
}
