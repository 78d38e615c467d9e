/*
 * Checks AudioSource playback in two ways. Without an output the source only keeps time, which
 * FrameLoop steps move on; with AudioOutput opened, the tests read the mix themselves and measure
 * its peak. The last test covers how clips are found by name and folder.
 */
namespace Porchlight.Tests.AudioTests;

public class AudioSourceTests
{
    [GameFact]
    public void Without_a_device_a_source_keeps_real_time_and_nothing_is_rendered()
    {
        var source = SceneObject.Create("Speaker").Add(new AudioSource { Clip = OneSecond() });
        // A stopped game clock must not hold the source back. It reaches 0.5 + 0.2 * 2 = 0.9 s,
        // and the next 0.1 s at double pitch takes it past its end.
        Clock.TimeScale = 0;
        source.Play();
        FrameLoop.Step(0.5);
        source.Pitch = 2;
        FrameLoop.Step(0.2);
        Assert.Equal(0.9f, source.Time, 0.001f);

        FrameLoop.Step(0.1);
        Assert.False(source.IsPlaying);
        Assert.Null(source.Clip!.Samples);
    }

    [GameFact]
    public void A_loop_goes_round_and_plays_out_when_it_is_let_go()
    {
        var source = SceneObject.Create("Speaker").Add(new AudioSource { Clip = OneSecond(), Loop = true, PlayOnCreate = true });
        FrameLoop.Step(2.25);
        source.Loop = false;
        Assert.Equal(0.25f, source.Time, 0.001f);

        source.PlayOneShot(OneSecond());
        FrameLoop.Step(0.8);
        // The released loop had 0.75 s left and is over, with its time back at 0, but the one-shot
        // has 0.2 s to go and keeps IsPlaying true.
        Assert.Equal((0, true), (source.Time, source.IsPlaying));

        FrameLoop.Step(0.3);
        Assert.False(source.IsPlaying);
    }

    [GameFact]
    public void A_template_is_silent_and_its_clone_is_heard_until_it_is_destroyed()
    {
        var mix = AudioOutput.Open();
        var template = new SceneObject("Speaker").Add(new AudioSource { Clip = OneSecond(), Loop = true, PlayOnCreate = true });
        // Waiting for the samples rules out that the template is silent merely because its clip is
        // not ready.
        template.Clip!.Prepare().Wait();
        template.Play();
        Assert.Equal(0, SettledPeak(mix));

        var clone = template.CloneOwner();
        var full = SettledPeak(mix);
        Assert.InRange(full, 0.1f, 0.3f);

        clone.Volume = AudioOutput.Volume = 0.5f;
        // The source's volume and the output's multiply, 0.5 * 0.5, so a quarter of the peak
        // remains.
        Assert.Equal(full / 4, SettledPeak(mix), 0.002f);

        clone.Owner.DestroyImmediately();
        Assert.Equal((0, false), (SettledPeak(mix), clone.IsPlaying));
    }

    [GameFact]
    public void Clips_are_loaded_once_by_name_by_takes_and_by_folder()
    {
        var takes = AudioClip.LoadTakes("sounds/star");

        Assert.Equal(["star_01", "star_02", "star_03"], takes.Select(clip => clip.Name).Take(3));
        Assert.Contains(takes[0], AudioClip.LoadAll("sounds"));
        Assert.Contains("sounds/nothing", Assert.Throws<MissingResourceException>(() => AudioClip.Load("sounds/nothing")).Message);
    }

    static AudioClip OneSecond() => AudioClip.FromRecipe("tone", "reverb 0 1\nsine step=0.95: A4");

    /// <summary>
    /// Measures the second of two blocks, so that the change from the previous level falls into the
    /// first.
    /// </summary>
    static float SettledPeak(SoftwareMix mix)
    {
        var block = new float[4096];
        mix.Read(block);
        mix.Read(block);
        return block.Peak();
    }
}
