/*
 * Gathers the managers from the scene tree, initialises them one after another and answers lookups
 * by type. Init registers them, checks before each one that its dependencies have already been
 * initialised, and only then calls its Init, so the order of the tree decides the order of the
 * start. Lookups go through the dictionary of exact types, then the cache of base types, then a
 * scan that fills this cache.
 */
namespace Porchlight.App;

/// <summary>Initialises the managers below it, in tree order, and finds them by type.</summary>
public class ManagersContainer : SceneSingleton<ManagersContainer>
{
    /// <summary>Logs each manager as it is initialised.</summary>
    public bool debugAfterBuild;

    readonly OrderedDictionary<Type, Manager> managersDictionary = [];
    /// <summary>
    /// Remembers which manager answered for a base type or interface, so that only the first
    /// successful lookup needs a scan.
    /// </summary>
    readonly Dictionary<Type, Manager> abstractManagersCache = [];

    public static bool wasInitialized { get; private set; }

    public override void Init()
    {
        RegisterManagers();

        var initialized = new List<Type>();
        foreach (var manager in GetManagers())
        {
            CheckDependencies(manager, initialized);
            if (debugAfterBuild)
                Log.Info($"Initializing {manager.GetType().Name} {Clock.RealTime}");
            manager.Init();
            initialized.Add(manager.GetType());
        }

        // This comes after the loop, so a manager that reads the session number in its Init still
        // sees that of the previous start.
        PlayerSession.IncrementSessionNo();
        wasInitialized = true;
    }

    public T? GetManager<T>() where T : Manager => (T?)GetManager(typeof(T));

    public Manager? GetManager(Type type) =>
        managersDictionary.GetValueOrDefault(type) ?? abstractManagersCache.GetValueOrDefault(type) ?? Scan(type);

    public bool ContainsManager<T>() where T : Manager => GetManager<T>() is not null;

    /// <summary>
    /// Returns a copy, so a manager that is appended while a caller loops over the result does not
    /// disturb the loop, and is not visited by it either.
    /// </summary>
    public Manager[] GetManagers() => [.. managersDictionary.Values];

    public void SpecifyConsent(bool consent)
    {
        foreach (var manager in GetManagers())
            manager.OnConsentSpecified(consent);
    }

    public virtual List<Manager> AppendDefaultManagers() => [];

    /// <summary>
    /// Returns null if a manager of exactly this type is registered, and otherwise the new one,
    /// which is also added to the caller's list. Its Init is not called here.
    /// </summary>
    public T? AppendIfNotPresent<T>(List<Manager> added, int siblingIndex) where T : Manager
    {
        if (managersDictionary.ContainsKey(typeof(T)))
            return null;

        var holder = SceneObject.Create(typeof(T).Name, Owner);
        holder.SiblingIndex = siblingIndex;
        var manager = holder.Add<T>();
        added.Add(manager);
        managersDictionary.Add(typeof(T), manager);
        return manager;
    }

    /// <summary>
    /// A dependency may be a base type: any manager initialised earlier that can be assigned to it
    /// fulfils it.
    /// </summary>
    static void CheckDependencies(Manager manager, List<Type> initialized)
    {
        if (manager.GetDependencies()?.FirstOrDefault(needed => !initialized.Exists(needed.IsAssignableFrom)) is { } missing)
        {
            throw new InvalidOperationException(
                $"Manager type {manager.GetType().FullName} needs manager {missing.FullName} to be initialized first!\n"
                + "Change the order of the objects in the managers tree so that the dependencies are fulfilled.");
        }
    }

    void RegisterManagers()
    {
        managersDictionary.Clear();
        foreach (var manager in Owner.Children.SelectMany(child => child.FindAllInChildren<Manager>(includeInactive: true)))
        {
            if (!managersDictionary.TryAdd(manager.GetType(), manager))
                throw new InvalidOperationException($"Duplicated manager type in managers tree! --> {manager.GetType().FullName}");
        }
    }

    /// <summary>
    /// Finds the first registered manager that is of the type or derives from it. A miss is not
    /// cached, so a manager added later can still be found.
    /// </summary>
    Manager? Scan(Type type)
    {
        foreach (var manager in managersDictionary.Values)
        {
            if (manager.Exists() && type.IsInstanceOfType(manager))
                return abstractManagersCache[type] = manager;
        }

        return null;
    }
}
