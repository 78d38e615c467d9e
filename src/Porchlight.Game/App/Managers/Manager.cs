namespace Porchlight.App;

/// <summary>Base of every service that lives as long as the game. <see cref="ManagersTemplate"/> lists them.</summary>
public abstract class Manager : Component
{
    /// <summary>A service of the game. Code that can do without the service asks <see cref="Find{T}"/>.</summary>
    public static T Get<T>() where T : Manager => Find<T>()!;

    /// <summary>Null for a service that is not installed, and once the game is quitting.</summary>
    public static T? Find<T>() where T : Manager => (T?)Get(typeof(T));

    public static Manager? Get(Type type) => ManagersContainer.get?.GetManager(type);

    public static bool Contains<T>() where T : Manager => Find<T>() is not null;

    /// <summary>The services that have to be initialised before this one.</summary>
    public virtual IReadOnlyList<Type>? GetDependencies() => null;

    public abstract void Init();

    public virtual void OnConsentSpecified(bool consent) { }
}
