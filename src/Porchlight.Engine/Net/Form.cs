using System.Globalization;
using System.Net;

namespace Porchlight.Engine;

/// <summary>The fields of a form POST. They are sent in the order added, and a name may occur more than once.</summary>
public sealed class Form : IEnumerable<KeyValuePair<string, string>>
{
    readonly List<KeyValuePair<string, string>> fields = [];

    /// <summary>The first value of that name, or null.</summary>
    public string? this[string name] => fields.Find(entry => entry.Key == name).Value;

    /// <summary>Adds the value's text form, which is the same in every culture; null is sent as the empty text.</summary>
    public Form Add(string name, object? value)
    {
        fields.Add(new(name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""));
        return this;
    }

    public string Encode() =>
        string.Join('&', fields.Select(entry => $"{WebUtility.UrlEncode(entry.Key)}={WebUtility.UrlEncode(entry.Value)}"));

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
