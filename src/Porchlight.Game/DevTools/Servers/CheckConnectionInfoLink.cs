namespace Porchlight.DevTools;

/// <summary>Removes its object unless the game talks to a development server.</summary>
public sealed class CheckConnectionInfoLink : Component
{
    protected override void OnCreated()
    {
        if (!ConnectionInfoSingleton.get.homeURL.Contains("dev"))
            Owner.Destroy();
    }
}
