namespace Porchlight.App;

/// <summary>What all the modules of one configuration share.</summary>
public sealed class ModelModuleContext
{
    public bool isAdsFree;
}
