namespace Porchlight.Ui;

/// <summary>What the popup says. <see cref="Offline"/> is the start that never reached the server, whose progress waits to be sent.</summary>
public enum NoInternetDescriptionType { Default, Room, StartingLoad, Offline }

/// <summary>Why a <see cref="NoInternetPopup"/> is shown, and who waits for it.</summary>
public sealed class NoInternetParam : StartParameter
{
    /// <summary>Runs before the popup's pop is requested.</summary>
    public Action? onFinish;

    public NoInternetDescriptionType type;
}
