/*
 * Checks the order in which the engine calls components, routines and timers, and when objects,
 * timers and scenes begin and end. Probe writes its owner's name and the hook into the static
 * calls, and After and the timers add entries of their own, so a test can compare the list with
 * the expected sequence. Creating and enabling happen inside Add or Clone, whereas Destroy and
 * scene loads wait for a frame step.
 */
using System.Runtime.CompilerServices;

namespace Porchlight.Tests.SceneTests;

public class LifecycleTests
{
    /// <summary>
    /// Some assertions compare its whole content, so it must be empty when such a test starts;
    /// others clear it between stages.
    /// </summary>
    static readonly List<string> calls = [];

    [GameFact]
    public void A_frame_runs_its_phases_in_order()
    {
        var probe = SceneObject.Create("a").Add<Probe>();
        // Starting a routine runs it up to its first yield, so the note in After marks the moment
        // it resumes.
        probe.StartRoutine(After(null, "routine"));
        probe.StartRoutine(After(Wait.EndOfFrame, "end of frame"));
        probe.StartRoutine(After(Wait.FixedStep, "fixed routine"));
        Timers.After(0, () => calls.Add("timer"));
        // Asked for before the frame, yet the object still goes through all its phases; it is
        // removed after the end-of-frame routine.
        probe.Owner.Destroy();

        // 0.025 seconds hold one fixed step but not two, so "a fixed" shows up once.
        FrameLoop.Step(0.025, () => calls.Add("draw"));

        Assert.Equal(
            "a created, a enabled, a first, a fixed, fixed routine, a update, routine, timer, a late, draw, a immediate, end of frame, "
            + "a disabled, a destroyed",
            string.Join(", ", calls));
        Assert.False(probe.Exists());
    }

    [GameFact]
    public void Templates_are_inert_and_an_inactive_clone_is_created_when_activated()
    {
        var template = new SceneObject("a").With(new Probe()).Containing(new SceneObject("b").With(new Probe()).Inactive());
        TestRun.Frames();
        Assert.Empty(calls);

        var clone = template.Clone();
        // b is inactive in the template, so its copy is neither created nor enabled until it is
        // switched on.
        Assert.Equal(["a created", "a enabled"], calls);

        calls.Clear();
        clone.Child("b").Active = true;
        clone.Active = false;
        // Switching the parent off disables the active child as well, the parent first.
        Assert.Equal(["b created", "b enabled", "a disabled", "b disabled"], calls);
    }

    [GameFact]
    public void Updates_keep_creation_order_unless_a_type_states_its_own_and_survive_an_exception()
    {
        var a = SceneObject.Create("a").Add<Probe>();
        SceneObject.Create("thrower").Add<Thrower>();
        SceneObject.Create("b").Add<Probe>();
        SceneObject.Create("early").Add<EarlyProbe>();
        // Switching a off and on again must not move it behind b: the order goes by creation, not
        // by enabling.
        a.Enabled = false;
        TestRun.Frames();
        a.Enabled = true;
        calls.Clear();

        TestRun.Frames();

        // Thrower stands between a and b, so "b update" shows that the frame goes on after an
        // exception. It threw in both frames, hence the two exceptions below.
        Assert.Equal(["early update", "a update", "b update"], calls.Where(call => call.EndsWith("update")));
        Assert.Equal(2, TestRun.TakeExceptions().Count);
    }

    [GameFact]
    public void A_child_moved_out_of_a_doomed_object_survives_and_timers_end_with_their_owner()
    {
        var doomed = SceneObject.Create("doomed");
        var (saved, lost) = (SceneObject.Create("saved", doomed), SceneObject.Create("lost", doomed));
        Timers.After(0.1f, () => calls.Add("saved")).AddTo(saved);
        Timers.After(0.1f, () => calls.Add("lost")).AddTo(lost);

        doomed.Destroy();
        // Until a frame runs, doomed and its children still exist; leaving it before then is what
        // saves this child.
        saved.SetParent(null);
        Assert.True(lost.Exists());
        TestRun.Seconds(1);

        Assert.Equal([saved], World.Roots);
        Assert.Equal(["saved"], calls);
    }

    [GameFact]
    public void A_living_owner_lets_go_of_timers_that_have_fired_and_still_ends_those_that_wait()
    {
        var owner = SceneObject.Create("camera");
        Timers.After(10, () => calls.Add("waiting")).AddTo(owner);
        // A weak reference to the object that the timers' callbacks capture, so it tells whether
        // anything still holds one of them.
        var fired = StartShortTimers(owner, 100);
        TestRun.Seconds(1);

        // The first batch must become collectable although its owner lives on and keeps taking new
        // timers.
        StartShortTimers(owner, 100);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(fired.TryGetTarget(out _));

        owner.Destroy();
        // Runs past the 10 seconds of the waiting timer, which would have fired by now had it
        // outlived its owner.
        TestRun.Seconds(11);
        Assert.DoesNotContain("waiting", calls);
    }

    // A cascade enables chips and effects by the hundred, many of them before their code is optimised.
    [GameFact]
    public void Enabling_a_component_again_allocates_nothing()
    {
        var ticking = SceneObject.Create("a").Add<Ticking>();
        TestRun.Frames();
        // The first switch of a run makes what every later one shares, whichever test comes first.
        ticking.Enabled = false;
        ticking.Enabled = true;

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Ten switches starting from enabled make five off and five on, so both directions are
        // measured.
        for (var i = 0; i < 10; i++)
            ticking.Enabled = !ticking.Enabled;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [GameFact]
    public void A_scene_replaces_the_world_except_for_kept_objects_unless_it_is_additive()
    {
        World.DefineScene("main", () => [new("main")]);
        World.DefineScene("extra", () => [new("extra")]);
        SceneObject.Create("old");
        SceneObject.Create("kept").KeepAcrossLoads();

        var load = World.LoadScene("main");
        World.LoadScene("extra", additive: true);
        // The loads are only requested so far; the frames below carry them out.
        Assert.False(load.IsDone);
        TestRun.Frames(2);

        Assert.Equal(["kept", "main", "extra"], World.Roots.Select(root => root.Name));

        World.UnloadScene("main");
        TestRun.Frames();
        Assert.Equal(["kept", "extra"], World.Roots.Select(root => root.Name));
        Assert.Equal(["extra"], World.LoadedScenes);
    }

    [GameFact]
    public void A_press_a_drag_and_a_release_reported_together_get_a_frame_each()
    {
        Input.ReportPointerButton(true);
        Input.ReportPointerMove(new(50, 0));
        Input.ReportPointerButton(false);

        // All three reports came before any frame. Merged into one, the press or the drag would be
        // lost; instead each frame takes one, and the pointer is still at 0 in the first.
        foreach (var (phase, x) in new[] { (TouchPhase.Began, 0), (TouchPhase.Moved, 50), (TouchPhase.Ended, 50) })
        {
            TestRun.Frames();
            Assert.Equal((phase, x), (Input.GetTouch(0).Phase, Input.PointerPosition.X));
        }
    }

    // Out of line, so that nothing on the test's own stack keeps what the timers hold.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<object> StartShortTimers(SceneObject owner, int count)
    {
        var held = new object();
        // Each callback captures held, which therefore lives as long as any of them is referenced;
        // calls receives only the type's name.
        for (var i = 0; i < count; i++)
            Timers.After(0.01f, () => calls.Add(held.GetType().Name)).AddTo(owner);
        return new(held);
    }

    static IEnumerator After(Wait? wait, string call)
    {
        yield return wait;
        calls.Add(call);
    }

    class Probe : Component
    {
        protected override void OnCreated() => Note("created");
        protected override void OnEnabled() => Note("enabled");
        protected override void OnFirstFrame() => Note("first");
        protected override void OnFixedStep() => Note("fixed");
        protected override void OnUpdate() => Note("update");
        protected override void OnLateUpdate() => Note("late");
        protected override void OnImmediatePass() => Note("immediate");
        protected override void OnDisabled() => Note("disabled");
        protected override void OnDestroyed() => Note("destroyed");

        void Note(string hook) => calls.Add($"{Owner.Name} {hook}");
    }

    /// <summary>
    /// Lower numbers run earlier, so -1 puts it ahead of probes without the attribute even when it
    /// is created last.
    /// </summary>
    [RunOrder(-1)]
    sealed class EarlyProbe : Probe;

    /// <summary>
    /// The empty OnUpdate gives it an update to switch on and off while allocating nothing itself.
    /// </summary>
    sealed class Ticking : Component
    {
        protected override void OnUpdate()
        {
        }
    }

    sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException();
    }
}
