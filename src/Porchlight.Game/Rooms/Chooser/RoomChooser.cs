namespace Porchlight.States;

/// <summary>The screen on which the player picks a room.</summary>
public sealed class RoomChooser
{
    // TODO(Rooms): the screen, and the decoration
    public static void DecorateEpisodeInBackground(int index, int number, int max, Action? onFinished) => onFinished?.Invoke();
}
