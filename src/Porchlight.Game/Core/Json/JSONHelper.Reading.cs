/*
 * Turns JSON into typed objects in two stages: JsonTree parses the text into plain values, then
 * Deserialize picks a reader by the target type and calls itself for items, fields and map values.
 * A reader returns null when the node's kind does not suit the type, and Deserialize turns that
 * into a DeserializationException. The order of its type tests matters, because it decides what a
 * null node becomes.
 */
using System.Globalization;

namespace Porchlight.Core;

public static partial class JSONHelper
{
    /// <summary>Reads a text; one that does not parse counts as null, while a node of the wrong kind throws.</summary>
    public static T? Deserialize<T>(string? json) => Deserialize<T>(JsonTree.Parse(json));

    /// <summary>
    /// An argument whose static type is string binds to the overload above and is parsed as JSON; a
    /// text node must be passed as object to be taken as it is.
    /// </summary>
    public static T? Deserialize<T>(object? node) => Deserialize(typeof(T), node) is { } value ? (T)value : default;

    /// <summary>Converts a node of a <see cref="JsonTree"/> to a type.</summary>
    public static object? Deserialize(Type type, object? node)
    {
        if (type == typeof(object))
            return node;
        if (type == typeof(string))
            return node is null ? "" : TextOf(node);
        // Tested before the null check below, so a null node throws for a number but reads as
        // false for a bool.
        if (type.IsPrimitive)
            return ReadPrimitive(type, node) ?? throw WrongKind(type, node);
        if (node is null)
            return null;
        if (type.IsArray || type == typeof(ArrayList) || IsGeneric(type, typeof(List<>)))
            return ReadList(type, node) ?? throw WrongKind(type, node);

        return ReadMembers(type, node) ?? throw new DeserializationException($"Cannot convert {node.GetType().Name} to {type.Name} {node}");
    }

    /// <summary>
    /// Whole numbers convert with a range check, so a long too large for the type throws an
    /// OverflowException. An int also accepts other nodes whose text parses as one: "12" gives 12
    /// and 3.0 gives 3, but 2.5 gives null.
    /// </summary>
    static object? ReadPrimitive(Type type, object? node) => (Type.GetTypeCode(type), node) switch
    {
        (TypeCode.Boolean, null or bool) => node ?? false,
        (TypeCode.Single, long or double or string) or (TypeCode.Double, long or double)
            or ( >= TypeCode.SByte and <= TypeCode.UInt64, long) => Convert.ChangeType(node, type, CultureInfo.InvariantCulture),
        (TypeCode.Int32, not null) when int.TryParse(TextOf(node), NumberStyles.Any, CultureInfo.InvariantCulture, out var whole) => whole,
        _ => null,
    };

    static IList? ReadList(Type type, object node)
    {
        // Some writers put an empty list and an empty map alike.
        if (type.IsGenericType && node is IDictionary { Count: 0 })
            return New<IList>(type);
        if (node is not IList items)
            return null;

        var itemType = type.GetElementType() ?? type.GenericTypeArguments.FirstOrDefault(typeof(object));
        // An array's items are gathered in an ArrayList first, then copied into an array of the
        // item type.
        var list = type.IsArray ? new ArrayList() : New<IList>(type);
        // A null item of a struct type becomes that struct's default value, since a typed list
        // cannot hold null there.
        foreach (var item in items)
            list.Add(Deserialize(itemType, item) ?? (itemType.IsValueType ? Activator.CreateInstance(itemType) : null));
        return type.IsArray ? ((ArrayList)list).ToArray(itemType) : list;
    }

    static bool IsMap(Type type) => IsGeneric(type, typeof(Dictionary<,>)) || IsGeneric(type, typeof(OrderedDictionary<,>));

    /// <summary>
    /// Hashtable comes first because it is not generic and would otherwise be read as a record; its
    /// copy keeps the plain nodes unconverted.
    /// </summary>
    static object? ReadMembers(Type type, object node) => node switch
    {
        IDictionary map when type == typeof(Hashtable) => new Hashtable(map),
        IDictionary map when !type.IsGenericType => ReadRecord(type, map),
        IDictionary map when IsMap(type) && type.GenericTypeArguments[0] == typeof(string) => ReadMap(type, map),
        IList { Count: 0 } when IsMap(type) => New<object>(type),
        _ => null,
    };

    static object ReadRecord(Type type, IDictionary members)
    {
        // Held as object so that a struct stays in one box, and each SetValue below writes to that
        // same box.
        var record = New<object>(type);
        // Constants are skipped because they cannot be set. A field with no member keeps the value
        // its constructor gave it, unless it is marked as required.
        foreach (var field in type.GetFields().Where(field => !field.IsLiteral))
        {
            if (members.Contains(field.Name))
                field.SetValue(record, Deserialize(field.FieldType, members[field.Name]));
            else if (field.IsDefined(typeof(RequiredAttribute), inherit: false))
                throw new DeserializationConstraintException($"Class {type.FullName} required field {field.Name} cannot be defined.");
        }
        return record;
    }

    static IDictionary ReadMap(Type type, IDictionary members)
    {
        var map = New<IDictionary>(type);
        foreach (DictionaryEntry member in members)
            map.Add(member.Key, Deserialize(type.GenericTypeArguments[1], member.Value));
        return map;
    }

    /// <summary>
    /// The type needs a public parameterless constructor, unless it is a struct.
    /// </summary>
    static T New<T>(Type type) => (T)Activator.CreateInstance(type)!;

    static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    static DeserializationException WrongKind(Type type, object? node) =>
        new($"Cannot convert {node?.GetType().FullName ?? "null"} to {type.FullName}");
}
