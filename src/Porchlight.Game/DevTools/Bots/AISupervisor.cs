namespace Porchlight.DevTools;

// TODO(DevTools): everything.
/// <summary>Records the tries of an automatic test run.</summary>
public static class AISupervisor
{
    public static void OnGoalCompleted(string goalName, int moves) { }

    public static int StartTest() => 0;

    public static bool EndTest(bool success, int score) => true;
}
