namespace Porchlight.Core;

/// <summary>The saved state of something, which can be put back.</summary>
public abstract class Memento
{
    public abstract void Restore();
}

/// <summary>Something that can save its state and return to it.</summary>
public interface MementoOriginator
{
    void SetMemento(Memento memento);

    Memento CreateMemento();
}
