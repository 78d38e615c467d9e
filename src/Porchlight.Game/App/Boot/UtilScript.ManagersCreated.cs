using R3;

namespace Porchlight.App;

public sealed partial class UtilScript
{
    // TODO(App): raise it once the manager container has been made.
    static readonly Subject<bool> managersCreated = new();

    public static Observable<bool> onManagersCreated => managersCreated;
}
