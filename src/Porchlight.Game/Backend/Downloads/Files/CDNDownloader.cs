namespace Porchlight.Backend;

/// <summary>Gets files from the file server, which first has to be asked for their address, and keeps the pictures among them.</summary>
public static class CDNDownloader
{
    const string controllerUrl = "DownloadFile/Path";

    // The pictures asked for in this run, each with whoever waits for it while it is on its way.
    static readonly Dictionary<string, List<Action<Sprite>>> askedResources = [];

    /// <summary>The pictures in memory, by server path.</summary>
    public static Dictionary<string, Sprite> resources { get; } = [];

    public static string mainUrl => ConnectionInfoSingleton.get.GetUrl("files");

    public static void GetCDNPath(string serverPath, Action<string> action, Action? onError = null) =>
        AskForAddress(mainUrl, serverPath, action, error =>
        {
            OnError(serverPath, error);
            onError?.Invoke();
        });

    public static void DownloadFromCDN(string serverPath, Action<HttpRequest> action) =>
        GetCDNPath(serverPath, address => FileDownload(address, action));

    public static void FileDownload(string address, Action<HttpRequest> onDownloaded) =>
        SimpleRequestMaker.MakeRequest(address, null, onDownloaded, error => OnError(address, error), forceNoForm: true);

    /// <summary>
    /// Tells of a file that could not be fetched, once until it comes, naming what was asked for: a path on the file server, or the
    /// address that it gave. A request that went without an answer, or met a server error, has been told under its kind already,
    /// as offline every download does.
    /// </summary>
    public static void OnError(string what, string? error, HttpRequest? request = null) =>
        FailingCalls.Failed(DownloadOf(what), error ?? "no reason given", request ?? Http.Answering);

    /// <summary>Ends the silence about a file that failed before.</summary>
    public static void OnDownloaded(string what) => FailingCalls.Answered(DownloadOf(what));

    public static bool IsFilePresent(string? path) => DataFolder.Exists(path);

    public static byte[] GetFileData(string path) => DataFolder.ReadBytes(path);

    /// <summary>Keeps a downloaded file for later runs, where the disk has room; it is fetched again otherwise.</summary>
    public static void SaveFileData(string path, byte[] bytes)
    {
        if (SafePath.TryNormalize(path, out var inside))
            DataFolder.TryWriteBytes(inside, bytes);
    }

    /// <summary>The picture if it is in memory or on the disk; otherwise null, and <see cref="DownloadResource"/> can fetch it.</summary>
    public static Sprite? GetResource(string? serverPath) =>
        string.IsNullOrEmpty(serverPath) ? null : resources.GetValueOrDefault(serverPath) ?? ReadFile(serverPath);

    /// <summary>
    /// Tries once a run to fetch a picture that is not on the disk. The callback hears only of a fresh download, whoever asked for
    /// it first: a card that asks while another has the same picture on its way is given it too when it comes. A thing without a
    /// picture of its own has an empty path, and nothing is asked for it.
    /// </summary>
    public static void DownloadResource(string serverPath, Action<Sprite>? onResourceDownloaded = null)
    {
        if (serverPath.Length == 0 || GetResource(serverPath) is not null)
            return;

        if (askedResources.TryGetValue(serverPath, out var waiting))
        {
            if (onResourceDownloaded is not null)
                waiting.Add(onResourceDownloaded);
            return;
        }

        askedResources[serverPath] = onResourceDownloaded is null ? [] : [onResourceDownloaded];
        DownloadFromCDN(serverPath, file =>
        {
            if (Sprite.Decode(serverPath, file.Bytes) is not { } picture)
                return;

            OnDownloaded(serverPath);
            resources.TryAdd(serverPath, picture);
            SaveFileData(serverPath, file.Bytes);
            var listeners = askedResources[serverPath].ToList();
            askedResources[serverPath].Clear();
            listeners.ForEach(listener => listener(picture));
        });
    }

    static string DownloadOf(string what) => $"The download of \"{what}\"";

    internal static void AskForAddress(string baseAddress, string serverPath, Action<string> onAddress, Action<string> onError) =>
        SimpleRequestMaker.MakeRequest(baseAddress, controllerUrl, new() { ["filePath"] = serverPath }, reply =>
        {
            if (JsonTree.Parse(reply.Text) is string { Length: > 0 } address)
                onAddress(address);
            else
                onError("The reply is no address.");
        }, onError, forceNoForm: true);

    static Sprite? ReadFile(string path) =>
        IsFilePresent(path) && Sprite.Decode(path, GetFileData(path)) is { } picture ? resources[path] = picture : null;
}
