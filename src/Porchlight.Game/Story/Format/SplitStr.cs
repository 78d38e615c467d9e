using System.Globalization;
using Newtonsoft.Json;

namespace Porchlight.Story;

/// <summary>Values separated by semicolons, one for each option of a choice.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SplitStr
{
    List<string>? values;

    [JsonProperty("_value")]
    public string value
    {
        get;
        set => (field, values) = (value, null);
    } = "";

    public int count => GetValues().Count;

    /// <summary>Empty beyond the last value.</summary>
    public string this[int index] => GetValues().ElementAtOrDefault(index) ?? "";

    public List<string> GetValues() => values ??= value.Length == 0 ? [] : [.. value.Split(';')];

    /// <summary>What is not a whole number reads as 0.</summary>
    public int GetInt(int index) => int.TryParse(this[index], CultureInfo.InvariantCulture, out var number) ? number : 0;

    public List<int> GetInts() => [.. Enumerable.Range(0, count).Select(GetInt)];
}
