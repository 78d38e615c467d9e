namespace Porchlight.Ui;

public enum NoInternetDescriptionType { Default, Room, StartingLoad }

/// <summary>Why a <see cref="NoInternetPopup"/> is shown, and who waits for it.</summary>
public sealed class NoInternetParam : StartParameter
{
    /// <summary>Runs before the popup's pop is requested.</summary>
    public Action? onFinish;

    public NoInternetDescriptionType type;
}
