namespace Porchlight.Rooms;

/// <summary>Sits on a category and changes some other part of the room with the chosen variant.</summary>
public abstract class FurnitureExtension : Component
{
    public static List<FurnitureExtension> activeExtensions { get; } = [];

    public abstract void Apply(bool loading);

    public virtual void Disable() { }

    protected override void OnEnabled() => activeExtensions.Add(this);

    protected override void OnDisabled()
    {
        Disable();
        activeExtensions.Remove(this);
    }
}
