/*
 * Starts the embedded backend or takes the server from the options, then points Http and
 * AddressOpener at it. With the embedded one, the game uses the fixed LocalBackend.StableBase, and
 * an address is turned into the real one only when it goes to the browser.
 */
using System.Net.Sockets;
using Porchlight.Server;

namespace Porchlight.Desktop;

/// <summary>Leads the game's requests and its browser to the server: the embedded one, unless the options name another.</summary>
sealed class ServerLink : IDisposable
{
    readonly LocalBackend? embedded;
    readonly HttpMessageHandler handler;

    public ServerLink(DesktopOptions options)
    {
        embedded = options.Server is null ? StartBackend(options) : null;
        // With a server from the options there is no backend to supply a handler, so requests go
        // out over ordinary sockets.
        handler = embedded?.CreateHandler() ?? new SocketsHttpHandler();
        Address = options.Server?.AbsoluteUri ?? LocalBackend.StableBase;
        Http.UseHandler(handler);
        AddressOpener.Launcher = OpenBrowser;
        AddressOpener.Reachable = address => embedded?.ToRealAddress(address) ?? address;
    }

    public string Address { get; }

    public void Dispose()
    {
        // The handler goes before the backend that created it.
        handler.Dispose();
        embedded?.Dispose();
    }

    static LocalBackend StartBackend(DesktopOptions options)
    {
        var settings = new BackendOptions(ContentFolder.Root, Path.Join(DataFolder.Root, "backend"))
        {
            Seed = options.Seed,
            DeveloperAccess = options.Developer,
            OnFault = Log.Exception,
            OnDataSetAside = TellSetAside,
            OnStorageTrouble = Log.Error,
            OnStorageRecovered = Log.Always,
        };

        try
        {
            return new LocalBackend(settings).Start();
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            // CommandLine.Run catches this type and turns it into one sentence and an exit code;
            // the bare IOException or SocketException would pass it by.
            throw new StartupException($"The game's own server cannot listen on this computer ({error.Message}).");
        }
    }

    static void TellSetAside(string message, string keptAs)
    {
        Log.Error(message);
        DataNotices.Post(DataNotices.BackendSetAside.KeptAt(KeptCopy.File(keptAs)));
    }

    // On Linux the opener's answer only says that it started, not that a browser took the address, so its exit code is asked.
    bool OpenBrowser(Uri address)
    {
        var reachable = AddressOpener.Reachable(address);
        if (OperatingSystem.IsLinux() ? BrowserCommand.Open(reachable, "xdg-open", BrowserCommand.Patience) : SDL_OpenURL(reachable.AbsoluteUri))
            return true;
        // GetLeftPart stops after the path, so a query or fragment in the address stays out of the
        // log.
        Log.Warning($"The browser could not be opened for {reachable.GetLeftPart(UriPartial.Path)}.");
        return false;
    }
}
