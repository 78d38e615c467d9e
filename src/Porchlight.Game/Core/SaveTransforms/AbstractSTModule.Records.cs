/*
 * Turns saved objects into Settings records and keeps them as one JSON list per key, which
 * subclasses store through GetJSON and SaveJSON. SaveAll writes the freezed records together with
 * fresh ones made from the alive objects. LoadSaved first moves over records from another key, if
 * the module asks for that, and then fills freezed; it creates no objects itself.
 */
namespace Porchlight.Core;

public abstract partial class AbstractSTModule
{
    protected const string NAME = "name";
    protected const string INDEX_X = "indexX";
    protected const string INDEX_Y = "indexY";
    protected const string INDEX_Z = "indexZ";

    const string BASE_PREFS_KEY = "STModule_";

    public virtual string PrefsKey => BASE_PREFS_KEY + name;

    /// <summary>With all three transfer members given, loading first takes over the chosen records from another module's key.</summary>
    protected virtual string? transferPrefsKey => null;

    protected virtual Func<Settings, bool>? transferSelectionFunction => null;
    protected virtual Func<Settings, Settings>? transferFunction => null;

    public virtual Settings Save(AbstractSaveTransform saved)
    {
        // This is the object's own settings instance, not a new one. ClearAll empties it, so an
        // override must add its values after calling the base method.
        var record = saved.settings;
        record.ClearAll();
        record.SetString(NAME, saved.TemplateName);
        record.SetInt(INDEX_X, saved.chunkIndex.GetX());
        record.SetInt(INDEX_Y, saved.chunkIndex.GetY());
        record.SetInt(INDEX_Z, saved.chunkIndex.GetZ());
        new TransformData(saved.Owner.Position, saved.Owner.Rotation, saved.Owner.WorldScale).WriteTo(record);
        return record;
    }

    /// <summary>
    /// Freezed records are written back as they are, ahead of the others; without them, saving
    /// would erase what was loaded but is not alive.
    /// </summary>
    public virtual void SaveAll() => SaveToPrefs([.. freezed, .. alive.Where(saved => saved.Exists()).Select(Save)], PrefsKey);

    public virtual void LoadSaved()
    {
        // Has to come first, because it writes to the key that LoadFreezed reads.
        TransferSettingsFromParent();
        LoadFreezed(PrefsKey);
    }

    public void LogJson() => Log.Info(GetJSON(PrefsKey));

    protected virtual void LoadFreezed(string key) => freezed = Load(key);

    protected virtual void TransferSettingsFromParent()
    {
        if ((transferPrefsKey, transferSelectionFunction, transferFunction) is not ({ } parentKey, { } isChosen, { } convert))
            return;

        // ToLookup reads the records at once and gives an empty group for a missing key, so both
        // writes below work even when none or all are chosen.
        var records = Load(parentKey).ToLookup(isChosen);
        // Of 3 records with 1 chosen, 2 stay here. Taking the chosen one out keeps the next load
        // from moving it again.
        SaveToPrefs(records[false], parentKey);
        // The module's own records are loaded before the key is overwritten, so the converted ones
        // join them instead of replacing them.
        SaveToPrefs([.. records[true].Select(convert), .. Load(PrefsKey)], PrefsKey);
    }

    protected abstract string? GetJSON(string key);

    protected abstract void SaveJSON(string key, string json);

    void SaveToPrefs(IEnumerable<Settings> records, string key) =>
        SaveJSON(key, JSONHelper.ToJSON(records.Select(record => record.ToSerializableSettings()).ToList()));

    List<Settings> Load(string key) =>
        JSONHelper.Deserialize<List<Settings.SerializableSettings>>(GetJSON(key))?.ConvertAll(Settings.FromSerializableSettings) ?? [];

    /// <summary>A place, kept in a record under keys such as "positionX" and "rotationW".</summary>
    readonly record struct TransformData(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        /// <summary>
        /// The fallbacks stand in for missing keys: position 0, the identity rotation (0, 0, 0, 1)
        /// and scale 1.
        /// </summary>
        public static TransformData From(Settings record) => new(
            Read(record, nameof(position), 0),
            new(Read(record, nameof(rotation), 0), record.GetFloat("rotationW", 1)),
            Read(record, nameof(scale), 1));

        public void WriteTo(Settings record)
        {
            // The parameter names form the stored keys, so renaming one would leave existing
            // records unread.
            Write(record, nameof(position), position);
            Write(record, nameof(rotation), new(rotation.X, rotation.Y, rotation.Z));
            record.SetFloat("rotationW", rotation.W);
            Write(record, nameof(scale), scale);
        }

        static Vector3 Read(Settings record, string key, float fallback) =>
            new(record.GetFloat($"{key}X", fallback), record.GetFloat($"{key}Y", fallback), record.GetFloat($"{key}Z", fallback));

        static void Write(Settings record, string key, Vector3 value)
        {
            record.SetFloat($"{key}X", value.X);
            record.SetFloat($"{key}Y", value.Y);
            record.SetFloat($"{key}Z", value.Z);
        }
    }
}
