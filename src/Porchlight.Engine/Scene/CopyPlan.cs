using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Porchlight.Engine;

enum CopyKind { Shared, Array, List, Dictionary, Record }

/// <summary>How the values of one type get into a clone, worked out once.</summary>
sealed class CopyPlan
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, CopyPlan> known = [];

    CopyPlan(Type type)
    {
        Kind = KindOf(type);
        if (type.IsAssignableTo(typeof(Component)))
        {
            var authored = AllFields(type).Where(IsAuthored).ToLookup(field => MayHoldReferences(field.FieldType));
            Fields = [.. authored[true]];
            CopyPlainValues = PlainValueCopier(type, [.. authored[false]]);
        }
        else
        {
            Fields = Kind == CopyKind.Record ? [.. AllFields(type).Where(field => MayHoldReferences(field.FieldType))] : [];
        }
    }

    public CopyKind Kind { get; }

    /// <summary>
    /// The authored fields of a component that may point into the tree or need copies of their own, or the fields of a record that a
    /// shallow copy would leave shared.
    /// </summary>
    public FieldInfo[] Fields { get; }

    /// <summary>Copies a component's authored numbers, flags and other plain values from one to another, as they are.</summary>
    public Action<object, object>? CopyPlainValues { get; }

    public static CopyPlan Of(Type type) => known.TryGetValue(type, out var plan) ? plan : known[type] = new(type);

    // Read and written through reflection, every value would be boxed: a cascade clones hundreds of components with dozens of them.
    static Action<object, object>? PlainValueCopier(Type type, FieldInfo[] fields)
    {
        if (fields.Length == 0)
            return null;

        var method = new DynamicMethod($"CopyPlainValuesOf{type.Name}", null, [typeof(object), typeof(object)], restrictedSkipVisibility: true);
        var code = method.GetILGenerator();
        foreach (var field in fields)
        {
            code.Emit(OpCodes.Ldarg_1);
            code.Emit(OpCodes.Castclass, type);
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(OpCodes.Castclass, type);
            code.Emit(OpCodes.Ldfld, field);
            code.Emit(OpCodes.Stfld, field);
        }

        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }

    static CopyKind KindOf(Type type)
    {
        if (type.IsArray)
            return CopyKind.Array;
        if (type.IsValueType)
            return MayHoldReferences(type) ? CopyKind.Record : CopyKind.Shared;
        if (type.IsDefined(typeof(CompilerGeneratedAttribute)))
            return type.IsAssignableTo(typeof(IList)) ? CopyKind.Record : CopyKind.Shared;
        if (type.IsAssignableTo(typeof(IDictionary)))
            return CopyKind.Dictionary;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return CopyKind.List;
        return IsPlainRecord(type) ? CopyKind.Record : CopyKind.Shared;
    }

    static bool IsPlainRecord(Type type) =>
        type.Namespace?.StartsWith(nameof(Porchlight), StringComparison.Ordinal) == true
        && type != typeof(AnchoredRect)
        && !Array.Exists([typeof(Entity), typeof(Asset), typeof(Wait), typeof(Delegate)], type.IsAssignableTo);

    static bool MayHoldReferences(Type type) => type.IsValueType
        ? !type.IsPrimitive && AllFields(type).Any(field => MayHoldReferences(field.FieldType))
        : type != typeof(string);

    static IEnumerable<FieldInfo> AllFields(Type? type) => type is null ? [] : [.. AllFields(type.BaseType), .. type.GetFields(Declared)];

    static bool IsAuthored(FieldInfo field) =>
        field.IsDefined(typeof(AuthoredAttribute))
        || (!IsLiveWire(field.FieldType) && (field is { IsPublic: true, IsInitOnly: false } || BacksSettableProperty(field)));

    // Subjects, subscriptions and signals belong to one living component; a clone keeps those that its constructor made.
    static bool IsLiveWire(Type type) =>
        (type.IsAssignableTo(typeof(IDisposable)) && !type.IsAssignableTo(typeof(Asset))) || type.IsAssignableTo(typeof(ISignal));

    static bool BacksSettableProperty(FieldInfo field) =>
        field.Name.StartsWith('<')
        && field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)?.SetMethod is { IsPublic: true };
}
