/*
 * Drives a SoftwareMix directly, without a scene or frames: sound advances just as far as a test
 * reads it. The test object itself is the owner under which sounds are started and stopped. Listen
 * reads a stretch and splits it into channels for the measures in Recipes.
 */
namespace Porchlight.Tests.AudioTests;

public class SoftwareMixTests
{
    /// <summary>
    /// Counted in frames; a stereo block needs twice as many floats.
    /// </summary>
    const int Tenth = AudioOutput.SampleRate / 10;

    static readonly VoiceSettings Plain = new(Volume: 1, Pitch: 1, Pan: 0, Loop: false, Group: null);

    readonly SoftwareMix mix = new();
    readonly AudioClip tone = AudioClip.FromRecipe("tone", "reverb 0 1\nloudness -20\nsine step=0.3: A4");

    public SoftwareMixTests() => tone.Prepare().Wait();

    [Fact]
    public void Volume_pitch_pan_and_every_group_above_shape_what_is_heard()
    {
        var mixer = new AudioMixer("Master.Volume");
        var group = mixer.AddGroup("UI", parent: mixer.AddGroup("Effects", "Effects.Volume"));
        mixer.SetParameter("Master.Volume", -4);
        mixer.SetParameter("Effects.Volume", -10);
        mix.Start(this, tone, Plain with { Volume = 0.5f, Pitch = 2, Pan = -1, Group = group });

        var (left, right) = Listen();

        // The tone's -20 dB, about -6 for half volume, and -4 and -10 from the two groups above
        // add up to -40. Double pitch makes A4 880 Hz, so 88 cycles in a tenth of a second.
        Assert.Equal(-40, left.Loudness(), 0.3f);
        Assert.InRange(left.Cycles(), 87, 89);
        Assert.Equal(0, right.Peak());
    }

    [Fact]
    public void A_volume_of_nothing_is_the_lowest_level_and_an_unknown_parameter_is_refused()
    {
        var mixer = new AudioMixer("Master.Volume");

        Assert.True(mixer.SetParameter("Master.Volume", float.NegativeInfinity));
        // The floor of -80 counts as silence: its gain is exactly 0, not the 0.0001 that the
        // decibels would give.
        Assert.Equal((-80f, 0f), (mixer.GetParameter("Master.Volume"), mixer.Master.Gain));
        Assert.False(mixer.SetParameter("Other", 0));
        Assert.Null(mixer.GetParameter("Other"));
    }

    [Fact]
    public void A_stopped_sound_fades_instead_of_clicking()
    {
        mix.Start(this, tone, Plain);
        // A tenth of a second holds 44 whole cycles of A4. The 25 extra frames make the stop fall
        // within a cycle, where a hard cut would show as a jump.
        var before = Listen(Tenth + 25).Left;
        mix.Stop(this, includingOneShots: true);
        var after = Listen().Left;

        float[] across = [.. before, .. after];
        Assert.InRange(across.LargestJump(), 0, before.LargestJump() * 1.1f);
        Assert.Equal(0, after[(Tenth / 5)..].Peak());
    }

    [Fact]
    public void A_flood_of_effects_neither_clips_nor_allocates_nor_ends_the_music()
    {
        var block = new float[2 * Tenth];
        mix.Start(this, tone, Plain with { Loop = true });
        mix.Read(block);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            mix.Start(this, tone, Plain, oneShotVolume: 1);
        // The block is reused and the mix has been read once before, so the comparison covers just
        // the starts and this read. Listen allocates arrays and has to come later.
        mix.Read(block);

        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.InRange(block.Peak(), 0.8f, 0.995f);
        Listen(15 * Tenth);
        // The 1.5 s just read outlast the effects of 0.3 s. What remains is the looped tone, whose
        // peak at -20 dB is 0.1 * √2, about 0.14.
        Assert.InRange(Listen().Left.Peak(), 0.12f, 0.15f);
    }

    (float[] Left, float[] Right) Listen(int frames = Tenth)
    {
        var stereo = new float[2 * frames];
        mix.Read(stereo);
        return ([.. stereo.Where((_, i) => i % 2 == 0)], [.. stereo.Where((_, i) => i % 2 == 1)]);
    }
}
