namespace Porchlight.Engine;

/// <summary>A tree of groups whose volumes are set in decibels, through named parameters.</summary>
public sealed class AudioMixer : Asset
{
    const float HighestLevel = 20;

    readonly List<AudioMixerGroup> groups;

    public AudioMixer(string? masterParameter = null) => groups = [new("Master", null, masterParameter)];

    public AudioMixerGroup Master => groups[0];

    /// <summary>Adds a group below the given one, or else below <see cref="Master"/>.</summary>
    public AudioMixerGroup AddGroup(string name, string? volumeParameter = null, AudioMixerGroup? parent = null)
    {
        groups.Add(new(name, parent ?? Master, volumeParameter));
        return groups[^1];
    }

    /// <summary>Returns false if there is no such parameter. Anything below <see cref="Decibels.Silence"/> counts as that.</summary>
    public bool SetParameter(string parameter, float decibels)
    {
        if (GroupOf(parameter) is not { } group)
            return false;

        group.Level = decibels > Decibels.Silence ? MathF.Min(decibels, HighestLevel) : Decibels.Silence;
        return true;
    }

    /// <summary>The parameter's decibels, or null if there is no such parameter.</summary>
    public float? GetParameter(string parameter) => GroupOf(parameter)?.Level;

    AudioMixerGroup? GroupOf(string parameter) => groups.Find(group => group.VolumeParameter == parameter);
}
