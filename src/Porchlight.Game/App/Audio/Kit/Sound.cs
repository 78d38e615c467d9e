/*
 * Describes one sound and how it is to be played. Play first works out volume and pan from the
 * origin, where the sound asks for that, and then hands itself to SoundsManager, which calls
 * ApplyConfigToSource on a free source.
 */
namespace Porchlight.App;

public enum EVolumeFrom { POSITION, MANUAL }

public enum EPanStereoFrom { POSITION, MANUAL }

/// <summary>A clip and the way to play it. Volume and pan can follow from where the sound is made.</summary>
public sealed class Sound
{
    const float PAN_STEREO_FROM_POSITION_FACTOR = 0.5f;

    public AudioClip? clip;
    public AudioMixerGroup? mixerGroup;
    public EVolumeFrom volumeFrom = EVolumeFrom.MANUAL;
    public float volume = 1;
    public float maxDistance = 150;
    public EPanStereoFrom panStereoFrom = EPanStereoFrom.MANUAL;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float panStereo = 0.5f;

    public float pitch = 1;

    /// <summary>The width of the random spread around <see cref="pitch"/>.</summary>
    public float randomizePitch;

    public void Play(SceneObject? origin = null)
    {
        // Without an origin, the volume and pan fields are used as they stand.
        if (origin.Exists())
            Locate(origin.Position);
        Manager.Get<SoundsManager>().PlaySound(this);
    }

    public void ApplyConfigToSource(AudioSource source)
    {
        (source.Clip, source.Pan, source.Group, source.Volume) = (clip, panStereo, mixerGroup, volume);
        // With a pitch of 1 and a spread of 0.2, the result lies between 0.9 and 1.1.
        source.Pitch = pitch + Chance.Sound.Range(-randomizePitch / 2, randomizePitch / 2);
    }

    static Camera? CameraFor(string quantity)
    {
        if (Camera.Main is null)
            Log.Warning($"There's no main camera - we can't calculate {quantity} from worldPosition");
        return Camera.Main;
    }

    void Locate(Vector3 place)
    {
        // Falls evenly with distance: 30 out of 150 gives 0.8, and 150 or more gives 0. The result
        // overwrites the field.
        if (volumeFrom == EVolumeFrom.POSITION && CameraFor("volume") is { } listener)
            volume = Math.Clamp(1 - Vector3.Distance(place, listener.Owner.Position) / maxDistance, 0, 1);
        // Maps the viewport's 0 to 1 onto -1 to 1 and halves it, so the right edge gives 0.5 and
        // the middle 0.
        if (panStereoFrom == EPanStereoFrom.POSITION && CameraFor("pan stereo") is { } viewer)
            panStereo = (viewer.WorldToViewport(place).X * 2 - 1) * PAN_STEREO_FROM_POSITION_FACTOR;
    }
}
