namespace Porchlight.Core;

/// <summary>Lets its object, and the whole tree that holds it, outlive the loading of another scene.</summary>
public sealed class DontDestroyOnLoadBehaviour : Component
{
    protected override void OnCreated()
    {
        Owner.KeepAcrossLoads();
        Owner.Root.KeepAcrossLoads();
    }
}
