/*
 * Builds a scene object for each mix name, holding the mix with its effect, sound and jolt.
 */
namespace Porchlight.Rules;

/// <summary>The mixes that the rule's table names.</summary>
public static class MixTemplates
{
    public static SceneObject[] All() =>
    [
        new SceneObject(MixNames.ByChip).With(new IMixableChipMix { onMixingClip = Sound("sparkle") }),
        new SceneObject(MixNames.BigBlast).With(new BigExplosionMix { mixEffect = BlastEffects.BigBomb, onMixClip = Sound("big_bomb") }),
        Sweeping(MixNames.Cross, Utils.straightSides, offset: 0, BlastEffects.Cross, "cross_mix", Jolt.Medium),
        Sweeping(MixNames.Star, Utils.allSides, offset: 0, BlastEffects.Star, "star_mix", Jolt.Heavy),
        Sweeping(MixNames.WideCross, Utils.straightSides, offset: 1, BlastEffects.WideCross, "wide_mix", Jolt.Heavy),
    ];

    /// <summary>
    /// The sides and the offset set the shape: straight sides give one row and one column at offset
    /// 0, and three of each at offset 1.
    /// </summary>
    static SceneObject Sweeping(string name, IEnumerable<Side> sides, int offset, IEffect effect, string sound, Jolt jolt) =>
        new SceneObject(name).With(
            new CrossExplosionMix { Sides = [.. sides], offset = offset, mixEffect = effect, onMixClip = Sound(sound), jolt = jolt });

    /// <summary>
    /// Takes the bare name, so "big_bomb" loads "sounds/big_bomb_01".
    /// </summary>
    static AudioClip Sound(string name) => AudioClip.Load($"sounds/{name}_01");
}
