namespace Porchlight.Services;

/// <summary>The platform's app services, which may depend on software that the device lacks.</summary>
public interface IAppServicesClient
{
    object DefaultApp { get; }

    /// <summary>Answers 0 when all is available.</summary>
    void CheckDependencies(Action<int> onStatus);
}

/// <summary>Verifies at the start that the app services can run.</summary>
public sealed class AppServicesManager : Manager
{
    public IAppServicesClient client = new LocalClient();

    public object? app { get; private set; }

    public override void Init() => client.CheckDependencies(status =>
    {
        app = status == 0 ? client.DefaultApp : null;
        if (status == 0)
            Log.Info("App services are initialised");
        else
            Log.Error($"App services cannot run: status {status}");
    });

    sealed class LocalClient : IAppServicesClient
    {
        public object DefaultApp => Application.Identifier;

        public void CheckDependencies(Action<int> onStatus) => onStatus(0);
    }
}
