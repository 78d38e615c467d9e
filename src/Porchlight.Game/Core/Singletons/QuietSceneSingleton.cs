/*
 * Keeps one instance for each T, claimed by the first component created or else found or made by
 * get. Only the path through get makes its root outlive scene loads.
 */
namespace Porchlight.KvoCommon;

/// <summary>The shared modules' form of <see cref="Core.SceneSingleton{T}"/>, which logs nothing.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    static T? instance;
    static bool isShuttingDown;

    public static T? get
    {
        get
        {
            // While quitting this returns null, so that late callers do not create a new object.
            if (isShuttingDown || instance.Exists())
                return instance;
            instance = World.Find<T>() ?? SceneObject.Create($"Autocreated {typeof(T).FullName}").Add<T>();
            instance.Owner.Root.KeepAcrossLoads();
            instance.Init();
            return instance;
        }
    }

    public virtual void Init() { }

    protected override void OnCreated()
    {
        // A later duplicate stays in the world, but is neither adopted nor initialised.
        if (instance.Exists())
            return;
        instance = (T)this;
        Init();
    }

    protected override void OnQuit() => (isShuttingDown, instance) = (true, null);
}
