namespace Porchlight.Core;

/// <summary>Base of everything that the <see cref="Content"/> registry puts on the board, so that it can be found and removed.</summary>
public abstract class ILiveContent : Component
{
    /// <summary>Every live object, in the order of creation.</summary>
    public static List<ILiveContent> all { get; } = [];

    /// <summary>The template that this was made from; null for a template and for an object that the registry did not make.</summary>
    public SceneObject? original { get; internal set; }

    public static void Add(ILiveContent content)
    {
        content.Initialize();
        all.Add(content);
    }

    public static List<T> GetAll<T>(Func<T, bool>? condition = null, T? original = null) where T : class
    {
        var found = new List<T>();
        foreach (var content in all)
        {
            if (content is T candidate && content.Matches(condition, original))
                found.Add(candidate);
        }

        return found;
    }

    public static int Count<T>(Func<T, bool>? condition = null, T? original = null) where T : class
    {
        var count = 0;
        foreach (var content in all)
            count += content.Matches(condition, original) ? 1 : 0;
        return count;
    }

    public static bool Contains<T>(Func<T, bool>? condition = null, T? original = null) where T : class
    {
        foreach (var content in all)
        {
            if (content.Matches(condition, original))
                return true;
        }

        return false;
    }

    public static void KillEverything()
    {
        foreach (var content in all.ToArray())
        {
            if (content.Exists())
                content.Kill();
        }

        all.Clear();
    }

    /// <summary>Runs once, when the name and <see cref="original"/> are set and the object is about to join <see cref="all"/>.</summary>
    public virtual void Initialize() { }

    public virtual void OnKill() { }

    public void Kill()
    {
        all.Remove(this);
        OnKill();
        Owner.Destroy();
    }

    /// <summary>Like <see cref="Kill"/>, but an object that a spawner pool handed out goes back to it, switched off.</summary>
    public void Despawn()
    {
        all.Remove(this);
        OnKill();
        Owner.Despawn();
    }

    /// <summary>True for two objects made from one template, and for a template and an object made from it.</summary>
    public bool EqualContent(ILiveContent? content) =>
        content.Exists() && (content == this || (content.original ?? content.Owner) == (original ?? Owner));

    bool Matches<T>(Func<T, bool>? condition, T? template) where T : class =>
        this is T candidate
        && !IsDestroyed
        && (template is not Component { IsDestroyed: false } wanted || original == wanted.Owner)
        && (condition?.Invoke(candidate) ?? true);
}
