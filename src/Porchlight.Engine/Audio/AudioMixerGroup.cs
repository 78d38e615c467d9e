namespace Porchlight.Engine;

/// <summary>A channel of an <see cref="AudioMixer"/>, whose volume applies to its sources and to the groups below it.</summary>
public sealed class AudioMixerGroup : Asset
{
    readonly AudioMixerGroup? parent;
    volatile float ownGain = 1;

    internal AudioMixerGroup(string name, AudioMixerGroup? parent, string? volumeParameter)
    {
        Name = name;
        VolumeParameter = volumeParameter;
        this.parent = parent;
    }

    public string Name { get; }

    /// <summary>What this group and those above it together multiply a sound by.</summary>
    public float Gain => ownGain * (parent?.Gain ?? 1);

    internal string? VolumeParameter { get; }

    internal float Level
    {
        get;
        set
        {
            field = value;
            ownGain = Decibels.ToGain(value);
        }
    }
}
