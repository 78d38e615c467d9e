namespace Porchlight.App;

// TODO(App): everything.
/// <summary>Plays the game's music and sounds.</summary>
public sealed class AudioManager : Manager
{
    public override void Init() { }

    public void Play(IReadOnlyList<AudioClip>? takes, float volume = 1) { }
}
