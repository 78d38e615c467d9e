namespace Porchlight.Engine;

/// <summary>A bundle on its way from the cache or a server; it ends with either a <see cref="Bundle"/> or an <see cref="Error"/>.</summary>
public sealed class BundleLoad : Wait
{
    readonly string address;
    readonly string? cacheFile;
    HttpRequest? download;

    internal BundleLoad(string address, string? cacheFile)
    {
        this.address = address;
        this.cacheFile = cacheFile;
        if (File.Exists(cacheFile))
            ReadCache(cacheFile);
        else
            Download();
    }

    public override bool IsDone => Bundle is not null || Error is not null;

    public Bundle? Bundle { get; private set; }

    public string? Error { get; private set; }

    /// <summary>The download, once the cache has not served: whether it got an answer tells a caller how to report an error.</summary>
    public HttpRequest? Request => download;

    /// <summary>From 0 to 1.</summary>
    public float Progress => Bundle is not null ? 1 : download?.Progress ?? 0;

    void ReadCache(string file)
    {
        var reading = Worker.Run(() => Bundle.FromZip(File.ReadAllBytes(file)));
        reading.Finished = () =>
        {
            if (reading.Error is null)
            {
                Bundle = reading.Result;
                return;
            }

            Log.Warning($"A cached bundle is unreadable and will be fetched again. {reading.Error.Message}");
            Download();
        };
    }

    void Download()
    {
        var request = download = Http.Get(address);
        request.Finished = () =>
        {
            if (request.Succeeded)
                Unpack(request.Bytes);
            else
                Error = request.Error;
        };
    }

    void Unpack(byte[] zip)
    {
        var unpacking = Worker.Run(() => Bundle.FromZip(zip));
        unpacking.Finished = () =>
        {
            if (unpacking.Error is not null)
                Error = $"The download is not a usable bundle. {unpacking.Error.Message}";
            else if (cacheFile is null)
                Bundle = unpacking.Result;
            else
                WriteCache(cacheFile, zip, unpacking.Result);
        };
    }

    void WriteCache(string file, byte[] zip, Bundle bundle)
    {
        // A bundle that the disk does not take is used all the same, and fetched again at the next start.
        var writing = Worker.Run(() => SafeFile.TryWrite(file, zip));
        writing.Finished = () => Bundle = bundle;
    }
}
