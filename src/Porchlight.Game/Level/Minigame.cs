namespace Porchlight.States;

/// <summary>The screen on which a level is played.</summary>
public sealed class Minigame : VandrelState<UIConnector>
{
    // TODO(Level): the screen; push it at once with the file's design
    public static void StartMinigame(string fileName, List<IBooster>? passiveBoosters) { }
}
