/*
 * Checks what a ParticleEmitter emits, where its particles go and how they are drawn, and that
 * running animation of several kinds allocates no memory. The tests attach their components to one
 * fresh effect object and advance time through TestRun.
 */
namespace Porchlight.Tests.AnimationTests;

public class ParticleTests
{
    readonly SceneObject effect = SceneObject.Create("Effect");

    /// <summary>
    /// One cycle gives a burst of 10 and 20.5 * 0.5 = 10.25, so 10 more. Looping for 1.1 s starts
    /// cycles at 0, 0.5 and 1 s, hence 30 from bursts, and 20.5 * 1.1 = 22.55 gives 22. The
    /// lifetime of 2 s keeps them all alive for the count.
    /// </summary>
    [GameTheory]
    [InlineData(false, 10 + 10)]
    [InlineData(true, 30 + 22)]
    public void Bursts_and_the_rate_follow_the_cycle(bool looping, int expected)
    {
        var emitter = new ParticleEmitter { Duration = 0.5f, IsLooping = looping, Bursts = [new(10)], Rate = 20.5f, Lifetime = 2 };
        effect.Add(emitter);
        TestRun.Seconds(1.1);
        Assert.Equal(expected, emitter.Count);

        emitter.Stop();
        // Stopping ends the emission, but the emitter counts as playing until its last particle
        // has died.
        Assert.True(emitter.IsPlaying);
        TestRun.Seconds(2.1);
        Assert.False(emitter.IsPlaying);
    }

    /// <summary>
    /// After 1 s a particle has flown 100 pixels across and fallen 400 / 2 = 200, which is (1, -2)
    /// at 100 pixels to the unit. Moving the effect by 5 after the emission adds to x unless the
    /// particle lives in world space.
    /// </summary>
    [GameTheory]
    [InlineData(true, 1f)]
    [InlineData(false, 6f)]
    public void Particles_fly_in_pixels_and_stay_behind_only_in_world_space(bool inWorldSpace, float x)
    {
        var emitter = new ParticleEmitter { InWorldSpace = inWorldSpace, Direction = 0, Speed = 100, Gravity = 400, Lifetime = 2 };
        effect.Add(emitter).Emit(1);
        effect.At(5, 0);
        TestRun.Seconds(1);

        Assert.Equal(0, Vector2.Distance(new(x, -2), emitter.WorldPositionOf(0)), 0.001);
    }

    [GameFact]
    public void On_a_canvas_particles_are_drawn_in_pixels_and_faded_once_with_their_group()
    {
        var emitter = new ParticleEmitter { Bursts = [new(1)], Size = 100, Colors = [new(1, 0, 0)] };
        var player = new ClipPlayer { AutoPlay = new AnimationClip("Dim", 1).Fade("", 0.5f, 0.5f) };
        SceneObject.Create("Camera").Add(new Camera { ClearMode = ClearMode.SolidColor });
        effect.With(new Canvas(), new CanvasGroup(), player).Containing(new SceneObject("Sparks").With(emitter).At(480, 0));
        TestRun.Frames(2);

        using var picture = SkiaSharp.SKBitmap.Decode(Display.Screenshot(192, 108));
        // The picture is a tenth of the canvas, so x = 480 lands 48 pixels right of the centre at
        // 96, and the size of 100 reaches 5 pixels to each side. Half of 255 is about 128; fading
        // twice would give 64.
        Assert.InRange(picture.GetPixel(144 + 3, 54).Red, 120, 135);
        Assert.Equal(0, picture.GetPixel(144 + 8, 54).Red);
    }

    [GameFact]
    public void Running_animation_allocates_nothing()
    {
        var bob = new AnimationClip("Bob", 0.2f).MoveY("", 0, 1).Scale("", 1, 2).Fade("", 1, 0).Event(0.1f, static _ => { });
        var trail = new Trail();
        var machine = new StateMachine("Bob").State(bob, then: "Rest").State("Rest", 0.2f, then: "Bob");
        effect.With(new ParticleEmitter { Rate = 120, IsLooping = true }, trail, new Animator(machine));
        var follower = SceneObject.Create("Follower", effect);
        Tween.Sequence(follower).Append(follower.ScaleTo(2, 0.1f)).Append(follower.TurnTo(9, 0.1f)).Loop();
        follower.Add(new SplineWalker { Mode = TravelMode.PingPong }).Walk(Spline.Between(default, Vector3.UnitY, Vector3.One, default));
        // The warm-up lets buffers grow and first-use work finish before the measurement.
        TestRun.Seconds(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        TestRun.Seconds(1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(trail.Count, 2, 20);
    }
}
