/*
 * Checks when routines resume and what ends them. Script and Counting note Clock.Frame in frames,
 * so the list shows in which frames a routine ran, while Yielding just hands out the waits it is
 * given. StartRoutine runs a routine up to its first wait at once, which is why a count includes
 * an entry made before any frame is stepped.
 */
using R3;

namespace Porchlight.Tests.RoutinesTests;

public class RoutineTests
{
    readonly Host host = SceneObject.Create("host").Add<Host>();
    readonly List<int> frames = [];

    [GameFact]
    public void Each_kind_of_wait_resumes_in_its_frame()
    {
        host.StartRoutine(Script());
        TestRun.Seconds(1);

        // The start gives 0; an empty script ends at once, 0; a plain value waits a frame, 1; 0.1
        // seconds take six frames, 7; the two nested scripts take one each, 8 and 9; Until is
        // already true, 9; While holds on until 20.
        Assert.Equal([0, 0, 1, 7, 8, 9, 9, 20], frames);

        IEnumerator Script()
        {
            frames.Add(Clock.Frame);
            // Functions, so that each wait is made when its turn comes; made up front, the nested
            // routine would start too early.
            foreach (var wait in new Func<object?>[]
            {
                () => Yielding(), () => 0, () => Wait.Seconds(0.1f), () => Yielding(0), () => host.StartRoutine(Yielding(0)),
                () => Wait.Until(() => true), () => Wait.While(() => Clock.Frame < 20),
            })
            {
                yield return wait();
                frames.Add(Clock.Frame);
            }
        }
    }

    [GameTheory]
    [InlineData("stop", false)]
    [InlineData("stop all", false)]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    [InlineData("disable", true)]
    public void A_routine_ends_with_its_owner_and_releases_whoever_waits_for_it(string action, bool survives)
    {
        var routine = host.StartRoutine(Counting());
        // Runs on another object, so the action on host cannot end it directly.
        var waiter = SceneObject.Create("other").Add<Host>().StartRoutine(Yielding(routine));

        switch (action)
        {
            case "stop": routine.Stop(); break;
            case "stop all": host.StopAllRoutines(); break;
            case "deactivate": host.Owner.Active = false; host.Owner.Active = true; break;
            case "destroy": host.Owner.DestroyImmediately(); break;
            case "disable": host.Enabled = false; break;
        }

        TestRun.Frames(2);
        // Counting adds one entry when started and one in each of the two frames, hence 3 against
        // 1. After "deactivate", switching the object on again revives nothing.
        Assert.Equal(survives ? 3 : 1, frames.Count);
        Assert.Equal(survives, !waiter.IsDone);
    }

    [GameFact]
    public void Only_real_waits_and_timers_run_down_while_time_stands_still()
    {
        (Clock.TimeScale, Clock.FixedStep) = (0, 0);
        var (scaled, real) = (host.StartRoutine(Yielding(Wait.Seconds(0.1f))), host.StartRoutine(Yielding(Wait.RealSeconds(0.1f))));
        Observable.Timer(TimeSpan.FromSeconds(0.1)).Subscribe(_ => frames.Add(-1));
        Observable.Interval(TimeSpan.FromSeconds(0.4), Timers.Real).Subscribe(_ => frames.Add(1));

        TestRun.Seconds(1);

        Assert.Equal((false, true), (scaled.IsDone, real.IsDone));
        // The real interval fires at 0.4 and 0.8 seconds; a -1 would mean that the scaled timer
        // had run.
        Assert.Equal([1, 1], frames);
    }

    [GameFact]
    public void An_exception_ends_only_its_own_routine()
    {
        // False in frame 0, so that the throw comes from a stepped frame and not from
        // StartRoutine.
        var broken = host.StartRoutine(Yielding(Wait.Until(() => Clock.Frame > 0 ? throw new InvalidOperationException() : false)));
        host.StartRoutine(Counting());

        TestRun.Frames(3);

        Assert.True(broken.IsDone);
        Assert.Single(TestRun.TakeExceptions());
        Assert.Equal(4, frames.Count);
    }

    static IEnumerator Yielding(params object[] waits) => waits.GetEnumerator();

    IEnumerator Counting()
    {
        while (true)
        {
            frames.Add(Clock.Frame);
            yield return null;
        }
    }

    sealed class Host : Component;
}
