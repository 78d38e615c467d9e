/*
 * Checks that overlapping sounds each play on a source of their own, that later sounds reuse those
 * sources, and that the sound switch outlives a restart.
 */
namespace Porchlight.Tests.AppTests;

public sealed class KitSoundTests
{
    [GameFact]
    public void Overlapping_sounds_get_a_source_each_which_later_sounds_reuse()
    {
        var game = TestGame.Start();
        var sounds = Manager.Get<SoundsManager>();
        var click = new Sound { clip = Manager.Get<ClipsManager>().GetClipFor("button_click"), randomizePitch = 0.2f };
        click.Play();
        click.Play();
        game.Seconds(3);
        Assert.False(sounds.IsPlayingClip(click.clip!));

        click.Play();
        // The third play adds no source to the two made by the overlapping pair.
        var sources = sounds.Owner.FindAll<AudioSource>();
        Assert.Equal(2, sources.Count);
        var playing = Assert.Single(sources, source => source.IsPlaying);
        // A randomizePitch of 0.2 is the width of the whole band around 1, so 0.1 to either side.
        Assert.InRange(playing.Pitch, 0.9f, 1.1f);
        Assert.Same(AudioTemplate.Effects, playing.Group);
    }

    [Fact]
    public void Switching_the_sound_off_survives_a_restart()
    {
        using var phone = new TestPhone().Start().Play(game =>
        {
            Manager.Get<SoundsManager>().soundEnabled = false;
            game.Frames();
        });

        Assert.Equal(0, phone.KillAndRestart().Ask(_ => AudioOutput.Volume));
    }
}
