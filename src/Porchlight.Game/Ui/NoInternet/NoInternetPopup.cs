namespace Porchlight.Ui;

/// <summary>Explains that something needs the network.</summary>
public sealed class NoInternetPopup : VandrelState<NoInternetConnector>
{
    const string CannotAccess = "We cannot access this feature. Please check your internet connection or try again later";
    const string KeptUntilOnline =
        "We cannot reach the server. Play on: your progress is saved on this computer and will be sent once the connection is back.";

    // Said in place of the one above while the saved game cannot be written, which would make its promise false.
    const string NeitherSavedNorSent =
        "We cannot reach the server, and your progress cannot be saved on this computer at the moment either. The game keeps trying both.";

    // The same when the device's disk is full, with what helps.
    const string NeitherSavedNorSentOnFullDisk =
        "We cannot reach the server, and the disk is full, so your progress cannot be saved on this computer either. Free some space on the disk. Until then, the game keeps what you do for as long as it stays open.";

    // What a feature that waited in vain says while the disk is full: the wait may be the server's, and the disk is the player's to mend.
    const string UnfinishedOnFullDisk =
        "The disk is full and the server did not answer in time, so this cannot be finished now. Free some space on the disk. The game keeps trying.";

    const string HeadingKey = "error.nointernet.header";

    public const string NoConnectionIcon = "icons/no-internet";
    const string FullDiskIcon = "icons/disk-full";

    // Two failures in a row open the popup twice, and each caller waits for its own.
    readonly Stack<NoInternetParam> openings = [];

    public static (string Key, string Default) GetDescriptionKeyAndDefault(NoInternetDescriptionType type) => type switch
    {
        NoInternetDescriptionType.Room => ("error.nointernet.description.room", CannotAccess),
        NoInternetDescriptionType.StartingLoad =>
            ("error.nointernet.description.loading", "Please do not exit the game, the room is loading. It might take up some time."),
        NoInternetDescriptionType.Offline when Preferences.CannotSaveOnFullDisk =>
            ("error.nointernet.description.offline.disk.full", NeitherSavedNorSentOnFullDisk),
        NoInternetDescriptionType.Offline when Preferences.CannotSave => ("error.nointernet.description.offline.unsaved", NeitherSavedNorSent),
        NoInternetDescriptionType.Offline => ("error.nointernet.description.offline", KeptUntilOnline),
        _ when IsOfFullDisk(type) => ("error.nointernet.description.disk.full", UnfinishedOnFullDisk),
        _ => ("error.nointernet.description", CannotAccess),
    };

    /// <summary>The popup's heading: a full disk by name where the words are of it, not of the connection.</summary>
    public static (string Key, string Default) GetHeadingKeyAndDefault(NoInternetDescriptionType type) =>
        IsOfFullDisk(type) ? ("error.nointernet.header.disk.full", "The disk is full") : (HeadingKey, "No connection");

    /// <summary>The popup's picture, which shows the full disk wherever the words are of it.</summary>
    public static string GetIcon(NoInternetDescriptionType type) => IsOfFullDisk(type) ? FullDiskIcon : NoConnectionIcon;

    // A feature that waited in vain while the disk is full: its words, heading and picture are of the disk, not the connection.
    static bool IsOfFullDisk(NoInternetDescriptionType type) => type == NoInternetDescriptionType.Default && Preferences.CannotSaveOnFullDisk;

    public override void StartState(StartParameter? startParameter)
    {
        var opening = (NoInternetParam)startParameter!;
        openings.Push(opening);
        base.StartState(startParameter);
        if (!connector.Exists())
            return;

        opening.shownIn = connector;
        connector.acceptButton.AddClickListener(Close);
        connector.closeButton.AddClickListener(Close);

        var (key, english) = GetDescriptionKeyAndDefault(opening.type);
        connector.descriptionText.Text = Texts.Get(key, english);
        connector.icon.Sprite = Sprite.Load(GetIcon(opening.type));
        if (connector.Owner.FindAllInChildren<TranslateText>(includeInactive: true).Find(static text => text.translationKey.StartsWith(HeadingKey, StringComparison.Ordinal)) is { } heading)
        {
            (heading.translationKey, heading.defaultText) = GetHeadingKeyAndDefault(opening.type);
            heading.ForceRefresh();
        }
    }

    public override void FinishState()
    {
        openings.TryPop(out var finished);
        base.FinishState();
        if (finished is not null)
            Manager.Find<OfflineNotice>()?.Finished(finished);
    }

    public override void Close()
    {
        if (!openings.TryPeek(out var opening) || opening.isAnswered)
            return;

        opening.isAnswered = true;
        opening.onFinish?.Invoke();
        CloseScreen();
    }
}
