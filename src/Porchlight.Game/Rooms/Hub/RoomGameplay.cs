namespace Porchlight.States;

/// <summary>The screen on which the player furnishes a room.</summary>
public sealed class RoomGameplay : VandrelState<UIConnector>
{
    // TODO(Rooms): the screen, and the way into a room
    public static void EnterRoom(int index, Action? onShown, bool autoHide, Texture? background) { }

    public static bool isTournamentWindowOpen { get; set; }

    public bool ReturnToChooser(Action? onFinish) => false;
}
