namespace Porchlight.Blockers;

/// <summary>The pig, the broom and the pearl: chips that are no more than a picture and a sound, with their goals.</summary>
public static class LooseChipTemplates
{
    public static SceneObject[] All() =>
    [
        .. WithGoal(nameof(Pig), new Pig(), "china-pig", "china_break", 0xffc4bd),
        .. WithGoal(nameof(Broom), new Broom(), "broom", "broom_sweep", 0xffd75a),
        .. WithGoal(nameof(Dodiz), new Dodiz(), "pearl", "pearl_chime", 0xf3ecff),
    ];

    public static SceneObject[] WithGoal(string name, IChip chip, string art, string sound, uint debris)
    {
        (chip.destroy, chip.destroyValue) = (AudioClip.LoadTakes($"sounds/{sound}"), 1);
        return ContentTemplate.Build(name, chip, $"blockers/{art}").Bursting(Color.Hex(debris)).WithGoal($"blockers/{art}");
    }
}
