namespace Porchlight.Ui;

/// <summary>What the popup says. <see cref="Offline"/> is the start that never reached the server, whose progress waits to be sent.</summary>
public enum NoInternetDescriptionType { Default, Room, StartingLoad, Offline }

/// <summary>Why a <see cref="NoInternetPopup"/> is shown, and who waits for it. Only <see cref="OfflineNotice"/> opens one.</summary>
public sealed class NoInternetParam : StartParameter
{
    /// <summary>Runs when the player closes the popup, before it closes.</summary>
    public Action? onFinish;

    public NoInternetDescriptionType type;

    /// <summary>The interface of this opening, once it has opened.</summary>
    internal NoInternetConnector? shownIn;

    internal bool isAnswered;
}
