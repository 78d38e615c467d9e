using System.Globalization;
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

        if (ScalarText(ob) is { } text)
            result.Append(text);
        else if (ob is IDictionary map)
            WriteMembers(EntriesOf(map), result, intendation);
        else if (ob is IEnumerable items)
            WriteBlock('[', items.Cast<object?>(), item => ToJSON(item, result, intendation + 1, true), ']', result, intendation);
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
        result.Append(JsonConvert.ToString(fieldName)).Append(" : ");
        ToJSON(ob, result, intendation, false);
    }

    public static void Intend(StringBuilder sb, int intendation) => sb.Append('\t', Math.Max(0, intendation));

    static string? ScalarText(object? value) => value switch
    {
        null => "null",
        string or char => JsonConvert.ToString(value.ToString()),
        bool flag => flag.ToLowerString(),
        byte or sbyte or short or ushort or int or uint or long or ulong or float or double or decimal => TextOf(value),
        _ => null,
    };

    static string TextOf(object value) => value switch
    {
        float number => number.ToString("G7", CultureInfo.InvariantCulture),
        double number => number.ToString("G15", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    static IEnumerable<(string Name, object? Value)> EntriesOf(IDictionary map)
    {
        foreach (DictionaryEntry entry in map)
            yield return (TextOf(entry.Key), entry.Value);
    }

    // An enumeration value comes out as a record of its one field, "value__", and is read back from that form.
    static void WriteRecord(object record, StringBuilder result, int level)
    {
        var fields = record.GetType().GetFields();
        if (fields.Length == 0)
            result.Append(TextOf(record));
        else
            WriteMembers(fields.Where(field => !field.IsLiteral).Select(field => (field.Name, field.GetValue(record))), result, level);
    }

    static void WriteMembers(IEnumerable<(string Name, object? Value)> members, StringBuilder result, int level) =>
        WriteBlock('{', members, member => ToJSON(member.Name, member.Value, result, level + 1), '}', result, level);

    static void WriteBlock<T>(char open, IEnumerable<T> lines, Action<T> write, char close, StringBuilder result, int level)
    {
        result.Append(open);
        foreach (var (index, line) in lines.Index())
        {
            result.Append(index == 0 ? "\n" : ",\n");
            write(line);
        }
        Intend(result.Append('\n'), level);
        result.Append(close);
    }
}
