/*
 * Lends out the audio sources of one object. A source moves from the unused stack to the playing
 * list when registered, and back once UnregisterNonPlayingSources finds it silent, so the owner
 * has to call that regularly.
 */
namespace Porchlight.App;

/// <summary>A pool of the sound sources on one object. It grows whenever all of them are busy.</summary>
public sealed class SoundsQueue
{
    readonly SceneObject parent;
    readonly Stack<AudioSource> unusedSources = [];
    readonly List<AudioSource> playingSources = [];

    public SoundsQueue(SceneObject parent)
    {
        this.parent = parent;
        parent.FindAll<AudioSource>().ForEach(PushUnusedSource);
    }

    public AudioSource RegisterNewSourceToPlay()
    {
        var source = unusedSources.TryPop(out var idle) ? idle : parent.Add<AudioSource>();
        source.Enabled = true;
        playingSources.Add(source);
        return source;
    }

    public void UnregisterNonPlayingSources()
    {
        // Goes backwards, so that removing an entry does not shift those still to be checked.
        for (var i = playingSources.Count - 1; i >= 0; i--)
        {
            if (playingSources[i].IsPlaying)
                continue;
            PushUnusedSource(playingSources[i]);
            playingSources.RemoveAt(i);
        }
    }

    /// <summary>
    /// A source that has just finished still counts until the next clean-up.
    /// </summary>
    public bool IsPlayingClip(AudioClip clip) => playingSources.Exists(source => source.Clip == clip);

    void PushUnusedSource(AudioSource source)
    {
        source.Enabled = false;
        unusedSources.Push(source);
    }
}
