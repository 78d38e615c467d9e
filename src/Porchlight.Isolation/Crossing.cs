using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Porchlight.Engine;

namespace Porchlight.Isolation;

/// <summary>
/// Carries plain data (numbers, texts, enumerations, records, tuples, collections, lambdas) from one copy of the game's code to
/// another. Objects whose type both copies share, such as the backend, are handed over as they are.
/// </summary>
sealed class Crossing(AssemblyLoadContext destination)
{
    const BindingFlags AnyMember = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly Dictionary<object, object> carried = new(ReferenceEqualityComparer.Instance);

    public T Carry<T>(T value) => (T)CarryObject(value)!;

    object? CarryObject(object? value) => value switch
    {
        null => null,
        Type type => Counterpart(type),
        MethodInfo method => Counterpart(method),
        Delegate function => Counterpart(function.Method).CreateDelegate(Counterpart(function.GetType()), Carry(function.Target)),
        Array { Rank: 1 } items => CarryItems(items),
        _ when !IsCopied(value.GetType()) => value,
        Enum => Enum.ToObject(Counterpart(value.GetType()), value),
        Entity => throw new InvalidOperationException($"{value} cannot leave its game. Hand over plain data instead."),
        IDictionary map => CarryEntries(map),
        _ when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(HashSet<>) => CarrySet(value),
        _ => carried.GetValueOrDefault(value) ?? CarryFields(value),
    };

    static bool IsCopied(Type type) =>
        CodeCopy.IsCopied(type.Assembly.GetName().Name!) || type.GenericTypeArguments.Any(IsCopied);

    Type Counterpart(Type type) => Type.GetType(type.AssemblyQualifiedName!, destination.LoadFromAssemblyName, null, throwOnError: true)!;

    // By signature, because weaving renumbers the members.
    MethodInfo Counterpart(MethodInfo method)
    {
        var signature = (method.IsGenericMethod ? method.GetGenericMethodDefinition() : method).ToString();
        var found = Counterpart(method.ReflectedType!).GetMember(method.Name, AnyMember).OfType<MethodInfo>()
            .First(candidate => candidate.ToString() == signature);
        return method.IsGenericMethod ? found.MakeGenericMethod([.. method.GetGenericArguments().Select(Counterpart)]) : found;
    }

    Array CarryItems(Array items)
    {
        var copy = Array.CreateInstance(Counterpart(items.GetType().GetElementType()!), items.Length);
        for (var i = 0; i < items.Length; i++)
            copy.SetValue(Carry(items.GetValue(i)), i);
        return copy;
    }

    // Hash codes differ between the copies, so maps and sets are filled anew.
    IDictionary CarryEntries(IDictionary map)
    {
        var copy = (IDictionary)Activator.CreateInstance(Counterpart(map.GetType()))!;
        foreach (DictionaryEntry entry in map)
            copy.Add(Carry(entry.Key), Carry(entry.Value));
        return copy;
    }

    object CarrySet(object set)
    {
        var copy = Activator.CreateInstance(Counterpart(set.GetType()))!;
        foreach (var item in (IEnumerable)set)
            copy.GetType().GetMethod(nameof(HashSet<>.Add))!.Invoke(copy, [Carry(item)]);
        return copy;
    }

    object CarryFields(object value)
    {
        var copy = carried[value] = RuntimeHelpers.GetUninitializedObject(Counterpart(value.GetType()));
        for (Type? from = value.GetType(), to = copy.GetType(); from is not null; from = from.BaseType, to = to!.BaseType)
        {
            foreach (var field in from.GetFields(OwnFields))
            {
                // A lambda's captures include those of its neighbours, among them the handle by which a test holds the other copy.
                if (field.GetValue(value) is not FreshStatics and var content)
                    to!.GetField(field.Name, OwnFields)!.SetValue(copy, Carry(content));
            }
        }

        return copy;
    }
}
