namespace Porchlight.App;

public sealed partial class Settings
{
    /// <summary>A form that shares this store's maps.</summary>
    public SerializableSettings ToSerializableSettings() => new(strings, ints, floats, bools);

    /// <summary>A store that shares the form's maps; one that the form lacks starts empty.</summary>
    public static Settings FromSerializableSettings(SerializableSettings form) =>
        new() { strings = form.strings ?? [], ints = form.ints ?? [], floats = form.floats ?? [], bools = form.bools ?? [] };

    /// <summary>A store as the JSON object mapper reads and writes it.</summary>
    public sealed class SerializableSettings(
        OrderedDictionary<string, string>? strings,
        OrderedDictionary<string, int>? ints,
        OrderedDictionary<string, float>? floats,
        OrderedDictionary<string, bool>? bools)
    {
        public OrderedDictionary<string, string>? strings = strings;
        public OrderedDictionary<string, int>? ints = ints;
        public OrderedDictionary<string, float>? floats = floats;
        public OrderedDictionary<string, bool>? bools = bools;

        public SerializableSettings() : this(null, null, null, null) { }
    }
}
