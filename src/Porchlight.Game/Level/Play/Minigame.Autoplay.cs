namespace Porchlight.States;

// The test bot plays level after level on the same screen, as the supervisor chooses them.
public sealed partial class Minigame
{
    const float SecondsBetweenTests = 1;

    static AISupervisor Supervisor => AISupervisor.get;

    void StartMinigameAI()
    {
        // A try plays a copy of its own, so that what the last one did to the design stays with it.
        if (Supervisor.currentDesign is not { } next)
        {
            EndTests();
            return;
        }

        hasSucceeded = false;
        LevelDesign.selected = startParam.design = next.Clone();
        connector.DestroyTapToSkip();
        var levelOffset = Supervisor.StartTest();
        LevelAssistant.RunAI();
        LevelAssistant.TestLevel(design);
        ShowGoalsWhenFieldIsReady();
        DressScreen(levelOffset);
        OpenBoard();
    }

    void StartNewTest(bool success)
    {
        if (Supervisor.EndTest(success, connector.clapper.GetCurrentPoints()))
            EndTests();
        else
            Timers.After(SecondsBetweenTests, StartMinigameAI).AddTo(connector);
        connector.clapper.Restart();
    }

    void EndTests()
    {
        TimeScaleHelper.value = 1;
        QuitMinigame();
    }
}
