using System.Globalization;

namespace Porchlight.Backend;

/// <summary>Gives each download of a room the id that ties its statistics together.</summary>
public sealed class RoomsDownloaderManager : Manager
{
    public int downloadedFilesCount;
    public int currentFileDownload;

    public static string GetRoomLoadId(string roomName) =>
        string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", PlayerId.GetId(), roomName, Misc.GetTimeStampDouble());

    public override void Init() { }

    public sealed record RoomsDownloaderConfig(int roomReq, string bundleName, string[] files, uint version, int priority);
}
