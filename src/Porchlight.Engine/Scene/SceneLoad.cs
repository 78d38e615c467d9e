namespace Porchlight.Engine;

/// <summary>A scene on its way into the world.</summary>
public sealed class SceneLoad : Wait
{
    bool done;

    internal SceneLoad(string name, bool additive) => (Name, IsAdditive) = (name, additive);

    /// <summary>Raised once the scene's creation hooks have run.</summary>
    public event Action? Completed;

    public string Name { get; }
    public bool IsAdditive { get; }
    public override bool IsDone => done;

    internal void Complete()
    {
        done = true;
        Completed?.Invoke();
    }
}
