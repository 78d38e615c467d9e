/*
 * Serves as the hub between the world and its modules: OnCreated fills the template table and
 * starts the modules, and chunk events are passed on to each of them. Modules report changes
 * through AddDirty and are saved together in OnLateUpdate. Clones they spawn wait in toActivate,
 * which a subclass works through in TryActivate.
 */
namespace Porchlight.Core;

/// <summary>Knows the templates of all remembered objects, tells the modules of chunks, and saves those that have changed.</summary>
public abstract class AbstractSaveTransformManager : Manager
{
    const float WAIT_TIME = 1;

    public List<SceneObject> cores = [];
    public List<SceneObject> additionals = [];
    public List<AbstractSTModule> modules = [];

    protected readonly List<SpawnData> toActivate = [];

    readonly Dictionary<string, SceneObject> name2Template = [];
    readonly List<AbstractSTModule> dirtyModules = [];
    float timer = WAIT_TIME;

    /// <summary>
    /// The key here is the object's Name, while PrepareDictionary uses TemplateName. Register looks
    /// up TemplateName, so a runtime template needs the same text in both.
    /// </summary>
    public void AddRuntimeTemplate(SceneObject template, bool overrideTemplate)
    {
        if (name2Template.TryAdd(template.Name, template))
            return;
        Log.Error($"Can't add {template.Name} to SaveTransformManager");
        if (overrideTemplate)
            name2Template[template.Name] = template;
    }

    public SceneObject? GetTemplate(string name) => name2Template.GetValueOrDefault(name);

    public bool ContainsTemplateFor(string name) => name2Template.ContainsKey(name);

    /// <summary>
    /// The conversion to SpawnData stamps the deadline: a clone queued at game time 12 gets a
    /// maxSpawnTime of 17.
    /// </summary>
    public void EnqueueToActivate(SceneObject spawned) => toActivate.Add(spawned.Inactive());

    public void AddDirty(AbstractSTModule module)
    {
        if (!dirtyModules.Contains(module))
            dirtyModules.Add(module);
    }

    public virtual void ChunkSpawned(IIndexable chunk) => modules.ForEach(module => module.ChunkSpawned(chunk));

    public virtual void ChunkDespawned(IIndexable chunk) => modules.ForEach(module => module.ChunkDespawned(chunk));

    public virtual void SaveAll() => modules.ForEach(module => module.SaveAll());

    public virtual void LoadAll() => modules.ForEach(module => module.LoadSaved());

    public virtual void DeleteAll() => modules.ForEach(module => module.DeleteAll());

    public void DespawnAll() => DeleteAll();

    /// <summary>Called once a second to switch on those of <see cref="toActivate"/> whose time has come.</summary>
    protected abstract void TryActivate();

    protected virtual void PrepareDictionary()
    {
        if (cores.Count + additionals.Count == 0)
            Log.Error($"{Owner.Name} has no templates.");
        // TryAdd keeps the first entry, so a core template wins over an additional one of the same
        // name.
        foreach (var template in cores.Concat(additionals))
            name2Template.TryAdd(template.Require<AbstractSaveTransform>().TemplateName, template);
    }

    protected override void OnCreated()
    {
        // The table must be full before Init, where modules load their records and may ask for
        // templates.
        PrepareDictionary();
        modules.ForEach(module => module.Init(this));
    }

    protected override void OnUpdate()
    {
        timer -= Clock.DeltaTime;
        if (timer > 0)
            return;
        // Starts a full second again and drops the overshoot, so calls are never less than a
        // second of game time apart.
        timer = WAIT_TIME;
        TryActivate();
    }

    protected override void OnLateUpdate()
    {
        // However often a module changed in the frame, it is saved once. A SaveAll that marks
        // another, unlisted module would alter the list during ForEach, which throws.
        dirtyModules.ForEach(static module => module.SaveAll());
        dirtyModules.Clear();
    }
}
