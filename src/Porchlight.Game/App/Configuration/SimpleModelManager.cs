/*
 * Lets a configuration service describe its settings and react to their download in two methods of
 * its own. ConstructModelModules wraps those methods as delegates in one private module, which
 * forwards each module call to the service that built it.
 */
namespace Porchlight.App;

/// <summary>A configuration service that is its own single module.</summary>
public abstract class SimpleModelManager : AbstractModelManager
{
    protected abstract void FillModelDescription(ModelDescription description);

    protected abstract void OnModelDownloaded();

    protected override List<ModelModule> ConstructModelModules() =>
        [new ExplicitImplementationModelModule(FillModelDescription, OnModelDownloaded)];

    sealed class ExplicitImplementationModelModule(Action<ModelDescription> fillModelDelegate, Action modelDownloadedDelegate) : ModelModule
    {
        public override void FillModelDescription(ModelDescription description) => fillModelDelegate(description);

        public override void OnModelDownloaded() => modelDownloadedDelegate();
    }
}
