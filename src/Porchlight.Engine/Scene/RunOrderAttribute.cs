namespace Porchlight.Engine;

/// <summary>Moves a component type ahead of (negative) or behind (positive) the others in every phase of the frame.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order => order;
}
