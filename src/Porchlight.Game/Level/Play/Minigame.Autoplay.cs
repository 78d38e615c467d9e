namespace Porchlight.States;

// The test bot plays one level again and again on the same screen.
public sealed partial class Minigame
{
    const float SecondsBetweenTests = 1;

    void StartMinigameAI()
    {
        hasSucceeded = false;
        connector.DestroyTapToSkip();
        var levelOffset = AISupervisor.StartTest();
        LevelAssistant.RunAI();
        LevelAssistant.TestLevel(design);
        ShowGoalsWhenFieldIsReady();
        DressScreen(levelOffset);
        OpenBoard();
    }

    void StartNewTest(bool success)
    {
        if (AISupervisor.EndTest(success, connector.clapper.GetCurrentPoints()))
            StateMachine.PopState();
        else
            Timers.After(SecondsBetweenTests, StartMinigameAI).AddTo(connector);
        connector.clapper.Restart();
    }
}
