/*
 * Moves objects between two lists as chunks come and go: ChunkDespawned turns a chunk's alive
 * objects into records and destroys them, and ChunkSpawned takes those records out again and
 * clones their templates. A clone enters alive when its component calls Register on its first
 * frame, not in Spawn. Init has to come first, because templates, activation and the marking for a
 * save go through the manager.
 */
namespace Porchlight.Core;

/// <summary>A group of remembered objects. Each is either alive, in a loaded chunk, or frozen into a record.</summary>
public abstract partial class AbstractSTModule(string name) : Asset
{
    const string Alarm = "!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!";

    readonly string name = name;

    protected readonly List<AbstractSaveTransform> alive = [];
    protected List<Settings> freezed = [];

    AbstractSaveTransformManager? stManager;

    /// <summary>
    /// Made on first use, and made again whenever the earlier parent no longer exists.
    /// </summary>
    SceneObject moduleSpawnedParent => field.Exists() ? field : field = SceneObject.Create(name);

    public virtual void Init(AbstractSaveTransformManager manager)
    {
        // Set before LoadSaved, since Spawn finds templates and queues clones through it.
        stManager = manager;
        LoadSaved();
    }

    public virtual void Register(AbstractSaveTransform saved)
    {
        if (FindObjection(saved) is { } objection)
        {
            Log.Error(objection);
            return;
        }

        alive.Add(saved);
        saved.Owner.SetParent(moduleSpawnedParent);
        stManager?.AddDirty(this);
    }

    public virtual void Unregister(AbstractSaveTransform saved)
    {
        alive.Remove(saved);
        stManager?.AddDirty(this);
    }

    public void RegisterToFreezed(AbstractSaveTransform saved) => freezed.Add(Save(saved));

    /// <summary>Rebuilds an object, switched off until the manager activates it.</summary>
    public virtual SceneObject? Spawn(Settings record)
    {
        var templateName = record.GetString(NAME, "")!;
        if (GetTemplate(templateName) is not { } template)
        {
            Log.Error($"Add a template named {templateName} to the manager {Alarm}");
            return null;
        }

        var spawned = template.Clone(moduleSpawnedParent);
        (spawned.Position, spawned.Rotation, spawned.LocalScale) = TransformData.From(record);
        stManager?.EnqueueToActivate(spawned);
        return spawned;
    }

    public virtual SceneObject? GetTemplate(string templateName) => stManager?.GetTemplate(templateName);

    public virtual bool ContainsTemplateFor(string templateName) => GetTemplate(templateName) is not null;

    public virtual void ChunkSpawned(IIndexable chunk)
    {
        var batch = freezed.FindAll(record => GetIndex(record).IsEqual(chunk.GetIndex()));
        // The records leave the list before their objects return, so that nothing is both frozen
        // and alive.
        freezed.RemoveAll(batch.Contains);
        batch.ForEach(record => Spawn(record));
    }

    public virtual void ChunkDespawned(IIndexable chunk)
    {
        // FindAll returns a new list, which lets the loop remove from alive. The record is taken
        // before Destroy, while the object can still be read.
        foreach (var saved in alive.FindAll(saved => saved.chunkIndex.IsEqual(chunk.GetIndex())))
        {
            RegisterToFreezed(saved);
            alive.Remove(saved);
            saved.Owner.Destroy();
        }
    }

    public virtual void DeleteAll()
    {
        // Children is read anew on each pass, so the loop ends only because DestroyImmediately
        // takes the child out at once; a delayed Destroy would keep it spinning.
        while (moduleSpawnedParent.Children is [var first, ..])
            first.DestroyImmediately();
    }

    protected abstract IVector3Index GetIndex(Settings record);

    /// <summary>
    /// The manager is tested before the template, because without a manager each lookup gives null
    /// and the template would be blamed.
    /// </summary>
    string? FindObjection(AbstractSaveTransform saved) =>
        alive.Contains(saved) ? "Allready in module"
        : stManager is null ? $"!!INIT MODULE FIRST {name} {Alarm}"
        : !ContainsTemplateFor(saved.TemplateName) ? $"Add the template {saved.TemplateName} of {saved.Owner.Name} to the manager {Alarm}"
        : null;
}
