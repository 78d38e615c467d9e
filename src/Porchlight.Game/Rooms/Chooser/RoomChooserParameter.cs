namespace Porchlight.States;

/// <summary>How the <see cref="RoomChooser"/> starts.</summary>
public sealed class RoomChooserParameter : StartParameter
{
    public Action? onLoaded;

    /// <summary>Whether an offer or a request for a rating may open over it.</summary>
    public bool allowPushingOnStart;
}
