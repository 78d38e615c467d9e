/*
 * Checks how a settings store treats strings and typed values: what a typed read keeps, how the
 * lenient helpers differ, how layers merge, and how the contents are serialised and dumped. Texts
 * fills a store with strings only, so a typed value found later came from a read or a typed set.
 */
using Newtonsoft.Json;

namespace Porchlight.Tests.AppTests;

public class SettingsTests
{
    static Settings Texts(params (string Key, string Value)[] entries)
    {
        var settings = new Settings();
        foreach (var (key, value) in entries)
            settings.SetString(key, value);
        return settings;
    }

    [Fact]
    public void A_typed_read_keeps_what_it_parsed_and_nothing_else()
    {
        var settings = Texts(("whole", "12"), ("half", "1.5"), ("one", "1"));
        Assert.Equal(12, settings.GetInt("whole", 0));
        // Changing the string after the first read shows that the second 12 is the kept number and
        // not a new parse.
        settings.SetString("whole", "13");
        Assert.Equal(12, settings.GetInt("whole", 0));

        Assert.Equal(7, settings.GetInt("half", 7));
        // Without a default a failed parse throws, although the key is there as a string.
        Assert.Throws<KeyNotFoundException>(() => settings.GetInt("half"));
        Assert.Equal(1.5f, settings.GetFloat("half", 0));
        Assert.False(settings.GetBool("one", false));
    }

    [GameTheory]
    [InlineData("1,5", 15, false)]
    [InlineData("1.0", 1, true)]
    [InlineData("2", 2, false)]
    [InlineData("TRUE", -1, true)]
    public void Lenient_reads_take_more_forms_and_keep_none(string text, int integer, bool flag)
    {
        // The comma in "1,5" is passed over, which gives 15; "TRUE" is no integer, so the default
        // of -1 comes back.
        var settings = Texts(("key", text));
        Assert.Equal(integer, ModelSettingsHelper.GetIntFromStringSettings(settings, "key", -1));
        Assert.Equal(flag, ModelSettingsHelper.GetBoolFromStringSettings(settings, "key", false));
        Assert.False(settings.HasInt("key") || settings.HasBool("key"));
    }

    [Fact]
    public void Keys_keep_their_order_through_removals_and_layers()
    {
        var settings = Texts(("pack.a", "A"), ("pack.b", "B"), ("other", "-"));
        settings.DeleteKey("pack.a");
        // Appending replaces B with B2 in its old place and adds pack.c; overriding turns C into
        // C2 but leaves out pack.d, which the store lacks.
        settings.AppendSettingsFrom(Texts(("pack.c", "C"), ("pack.b", "B2")));
        settings.OverrideWithSettingsFrom(Texts(("pack.d", "D"), ("pack.c", "C2")));
        Assert.Equal(["B2", "C2"], settings.GetKeysContaining("pack"));
    }

    [Fact]
    public void The_dump_survives_serialising_and_is_filtered_in_any_case()
    {
        var original = Texts(("name", "x"));
        original.SetBool("ads.on", true);
        original.SetInt("ads.gap", 100);
        var json = JsonConvert.SerializeObject(original.ToSerializableSettings());
        var settings = Settings.FromSerializableSettings(JsonConvert.DeserializeObject<Settings.SerializableSettings>(json)!);

        // The dump groups by type, so ads.gap precedes ads.on although it was set later.
        Assert.Equal("name : x (string)\nads.gap : 100 (int)\nads.on : True (bool)\n", settings.ToString(null, null));
        // The first list excludes and the second includes: "Ads" picks both entries, then "GAP"
        // drops one.
        Assert.Equal("ads.on : True (bool)", settings.ToString(["GAP"], ["Ads"]));
    }
}
