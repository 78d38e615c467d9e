using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;
using Newtonsoft.Json;

namespace Porchlight.Core;

/// <summary>Writes records as tab-indented JSON and reads them back, by their public fields.</summary>
/// <remarks>Cycles are not detected, and static fields count: a type with a static field of its own kind cannot be written.</remarks>
public static partial class JSONHelper
{
    public static string ToJSON(object? ob, int intendation = 0, bool intend = true)
    {
        var result = new StringBuilder();
        ToJSON(ob, result, intendation, intend);
        return result.ToString();
    }

    public static void ToJSON(object? ob, StringBuilder result, int intendation, bool intend)
    {
        if (intend)
            Intend(result, intendation);

        if (WriteScalar(ob, result))
            return;

        if (ob is IDictionary map)
            WriteEntries(map, result, intendation);
        else if (ob is IEnumerable items)
            WriteItems(items, result, intendation);
        else
            WriteRecord(ob!, result, intendation);
    }

    /// <summary>One named member.</summary>
    public static string ToJSON(string fieldName, object? ob, int intendation)
    {
        var result = new StringBuilder();
        ToJSON(fieldName, ob, result, intendation);
        return result.ToString();
    }

    public static void ToJSON(string fieldName, object? ob, StringBuilder result, int intendation)
    {
        Intend(result, intendation);
        WriteQuoted(fieldName, result).Append(" : ");
        ToJSON(ob, result, intendation, false);
    }

    public static void Intend(StringBuilder sb, int intendation) => sb.Append('\t', Math.Max(0, intendation));

    // A batch of statistics is written every few seconds: a scalar goes straight into the builder, with no text of its own.
    static bool WriteScalar(object? value, StringBuilder result)
    {
        var invariant = CultureInfo.InvariantCulture;
        switch (value)
        {
            case null: result.Append("null"); break;
            case string text: WriteQuoted(text, result); break;
            case char: result.Append(JsonConvert.ToString(value.ToString())); break;
            case bool flag: result.Append(flag.ToLowerString()); break;
            case float number: result.Append(invariant, $"{number:G7}"); break;
            case double number: result.Append(invariant, $"{number:G15}"); break;
            case int number: result.Append(invariant, $"{number}"); break;
            case long number: result.Append(invariant, $"{number}"); break;
            case byte or sbyte or short or ushort or uint or ulong or decimal: result.Append(TextOf(value)); break;
            default: return false;
        }

        return true;
    }

    // Printable ASCII without a quote or a backslash stands as it is; anything else is escaped as the JSON library escapes it.
    static StringBuilder WriteQuoted(string text, StringBuilder result)
    {
        foreach (var letter in text)
        {
            if (letter is < ' ' or > '~' or '"' or '\\')
                return result.Append(JsonConvert.ToString(text));
        }

        return result.Append('"').Append(text).Append('"');
    }

    static string TextOf(object value) => value switch
    {
        float number => number.ToString("G7", CultureInfo.InvariantCulture),
        double number => number.ToString("G15", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    // A batch of statistics leaves every few seconds, so the writing keeps to plain loops and learns each type's fields once.
    static void WriteEntries(IDictionary map, StringBuilder result, int level)
    {
        result.Append('{');
        var index = 0;
        foreach (DictionaryEntry entry in map)
        {
            Separate(index++, result);
            ToJSON(TextOf(entry.Key), entry.Value, result, level + 1);
        }
        Close('}', result, level);
    }

    static void WriteItems(IEnumerable items, StringBuilder result, int level)
    {
        result.Append('[');
        var index = 0;
        foreach (var item in items)
        {
            Separate(index++, result);
            ToJSON(item, result, level + 1, true);
        }
        Close(']', result, level);
    }

    // An enumeration value comes out as a record of its one field, "value__", and is read back from that form.
    static void WriteRecord(object record, StringBuilder result, int level)
    {
        var fields = RecordFields.Of(record.GetType());
        if (!fields.HasAny)
        {
            result.Append(TextOf(record));
            return;
        }

        result.Append('{');
        for (var i = 0; i < fields.Written.Length; i++)
        {
            Separate(i, result);
            Intend(result, level + 1);
            result.Append(fields.QuotedNames[i]).Append(" : ");
            ToJSON(fields.Written[i].GetValue(record), result, level + 1, false);
        }
        Close('}', result, level);
    }

    static void Separate(int index, StringBuilder result) => result.Append(index == 0 ? "\n" : ",\n");

    static void Close(char close, StringBuilder result, int level)
    {
        Intend(result.Append('\n'), level);
        result.Append(close);
    }

    /// <summary>The public fields of a type that are written, constants left out, with their names already quoted.</summary>
    sealed class RecordFields
    {
        static readonly ConcurrentDictionary<Type, RecordFields> known = new();

        public readonly bool HasAny;
        public readonly FieldInfo[] Written;
        public readonly string[] QuotedNames;

        RecordFields(Type type)
        {
            var fields = type.GetFields();
            HasAny = fields.Length > 0;
            Written = [.. fields.Where(field => !field.IsLiteral)];
            QuotedNames = [.. Written.Select(field => JsonConvert.ToString(field.Name))];
        }

        public static RecordFields Of(Type type) => known.GetOrAdd(type, static type => new(type));
    }
}
