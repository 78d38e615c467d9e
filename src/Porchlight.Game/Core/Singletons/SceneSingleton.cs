namespace Porchlight.Core;

/// <summary>Base of a component that exists once. <see cref="Init"/> runs twice on an instance that had to be made on demand.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    static T? m_Instance;

    public static bool IsShuttingDown { get; private set; }
    public static bool isInstance => m_Instance.Exists();

    /// <summary>The instance, found or made if need be. Code that can run while the game quits tests it with <c>Exists</c>.</summary>
    public static T get => IsShuttingDown ? null! : m_Instance.Exists() ? m_Instance : Adopt(World.Find<T>() ?? CreateTemporary());

    public virtual void Init() { }

    protected override void OnCreated()
    {
        if (isInstance)
            return;
        m_Instance = (T)this;
        Init();
    }

    protected override void OnQuit()
    {
        IsShuttingDown = true;
        m_Instance = null;
    }

    static T CreateTemporary()
    {
        Log.Info($"No instance of {typeof(T).FullName}, a temporary one is created.");
        return SceneObject.Create($"Temp Instance of {typeof(T).FullName}").Add<T>();
    }

    static T Adopt(T instance)
    {
        m_Instance = instance;
        instance.Owner.Add<DontDestroyOnLoadBehaviour>();
        instance.Init();
        return instance;
    }
}
