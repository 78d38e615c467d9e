namespace Porchlight.States;

/// <summary>The screen on which the player picks a room.</summary>
public sealed class RoomChooser : VandrelState<UIConnector>
{
    // TODO(Rooms): the screen, and the decoration
    public static void DecorateEpisodeInBackground(int index, int number, int max, Action? onFinished) => onFinished?.Invoke();

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        (startParameter as RoomChooserParameter)?.onLoaded?.Invoke();
    }

    [Template("States/RoomChooser")]
    static SceneObject Build() => Guesthouse.Build().With(new UIConnector());
}
