using System.Globalization;
using System.Text;

namespace Porchlight.App;

public sealed partial class Settings
{
    /// <summary>Every entry on a line of its own, such as "moremoves.price : 100 (int)".</summary>
    public override string ToString()
    {
        var dump = new StringBuilder();
        Dump(strings, "string");
        Dump(ints, "int");
        Dump(floats, "float");
        Dump(bools, "bool");
        return dump.ToString();

        void Dump<T>(OrderedDictionary<string, T> map, string type)
        {
            foreach (var (key, value) in map)
                dump.Append(CultureInfo.InvariantCulture, $"{key} : {value} ({type})\n");
        }
    }

    /// <summary>The lines of the dump that hold no forbidden fragment and, if any are given, an allowed one.</summary>
    public string ToString(IReadOnlyList<string>? forbidden, IReadOnlyList<string>? allowed) =>
        string.Join('\n', ToString().Split('\n').Where(line => !IsInArray(line, forbidden, false) && IsInArray(line, allowed, true)));

    public static bool IsInArray(string line, IReadOnlyList<string>? fragments, bool withoutFragments) =>
        fragments is null or [] ? withoutFragments : fragments.Any(fragment => line.Contains(fragment, StringComparison.OrdinalIgnoreCase));
}
