using System.Reflection;

namespace Porchlight.Engine;

/// <summary>What the frame loop needs to know of a component class: the phases that it takes part in, and how early.</summary>
sealed class ComponentType
{
    static readonly Dictionary<Type, ComponentType> known = [];

    ComponentType(Type type)
    {
        Order = type.GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0;
        foreach (var phase in Enum.GetValues<Phases>())
        {
            var hook = type.GetMethod($"On{phase}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (phase != Phases.FirstFrame && hook?.DeclaringType != typeof(Component))
                Phases |= phase;
        }
    }

    public int Order { get; }

    /// <summary>The per-frame hooks that the class overrides; the others cost it nothing.</summary>
    public Phases Phases { get; }

    public static ComponentType Of(Type type) => known.TryGetValue(type, out var traits) ? traits : known[type] = new(type);
}
