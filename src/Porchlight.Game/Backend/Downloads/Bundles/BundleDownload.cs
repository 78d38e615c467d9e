namespace Porchlight.Backend;

/// <summary>The callbacks of one request for a bundle.</summary>
sealed record BundleData(Action<Bundle>? onResult, Action? onError, Action<float>? onProgressChanged = null);

/// <summary>A bundle on its way, and the requests that wait for it. One that throws does not cost the others their answer.</summary>
sealed class BundleDownload(string name)
{
    readonly List<BundleData> waiting = [];

    BundleData? watcher;

    public string Name => name;

    public bool CacheTried { get; set; }

    public void Add(BundleData request)
    {
        if (request.onProgressChanged is not null && watcher is not null)
            waiting[waiting.IndexOf(watcher)] = request;
        else
            waiting.Add(request);

        if (request.onProgressChanged is not null)
            watcher = request;
    }

    public void Report(float progress) => Tell(watcher?.onProgressChanged, progress);

    public void Answer(Bundle? bundle)
    {
        foreach (var request in waiting)
        {
            if (bundle is not null)
                Tell(request.onResult, bundle);
            else
                Tell(static failed => failed.onError?.Invoke(), request);
        }
    }

    static void Tell<T>(Action<T>? callback, T news)
    {
        try
        {
            callback?.Invoke(news);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
