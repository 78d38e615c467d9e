namespace Porchlight.Engine;

/// <summary>The order of a frame. All of it but the drawing happens whether or not anything is drawn.</summary>
public static class FrameLoop
{
    /// <summary>Runs one frame that covers some seconds of real time.</summary>
    public static void Step(double realSeconds, Action? draw = null)
    {
        Clock.Advance(realSeconds);
        World.LoadNextScene();

        Input.BeginFrame();
        Pointer.Dispatch();

        PhaseList.RunFirstFrames();
        RunFixedSteps();
        PhaseList.Run(Phases.Update);

        Http.Deliver();
        Worker.Deliver();
        Routine.StepAll();
        Timers.Step();

        PhaseList.Run(Phases.Animate);
        PhaseList.Run(Phases.LateUpdate);

        Tween.StepAll();
        PhaseList.Run(Phases.Simulate);

        PhaseList.RunFirstFrames();
        Canvas.FitAll();
        LayoutDriver.RebuildAll();

        Log.Guard(draw);
        PhaseList.Run(Phases.ImmediatePass);
        Gui.EndPass();
        Routine.StepAll(Wait.EndOfFrame);

        Lifetime.DestroyDoomed();
        Save();
    }

    /// <summary>Requests leave only after the commit, so that a change and its report survive a kill together or not at all.</summary>
    internal static void Save()
    {
        Preferences.Commit();
        Http.SendQueued();
    }

    static void RunFixedSteps()
    {
        for (var steps = Clock.TakeFixedSteps(); steps > 0; steps--)
        {
            PhaseList.Run(Phases.FixedStep);
            Routine.StepAll(Wait.FixedStep);
        }
    }
}
