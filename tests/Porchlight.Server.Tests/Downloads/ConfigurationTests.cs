/*
 * Checks how the backend puts the JSON files of settings and translations together, what it does
 * with a repeated key, and that paths in unusual spellings still find their call.
 */
namespace Porchlight.Server.Tests.DownloadsTests;

public class ConfigurationTests
{
    [Fact]
    public void Settings_and_translations_are_merged_as_they_are_written()
    {
        using var server = new TestBackend()
            .WithFile("settings/more.json", """{"speed": 1.0, "fast": true}""")
            .WithFile("translations/Russian/a.json", """{"yes": "Да"}""")
            .WithFile("translations/Russian/b.json", """{"no": "Нет"}""");

        var settings = server.Player.Post("settings/GetModelVersioned");
        var russian = server.Player.Post("settings/GetTranslations?language=Russian");

        // A value keeps its spelling, so 1.0 does not become 1, and currency.start shows that the
        // settings already there remain beside the added file.
        Assert.Equal(("600", "1.0", "true"), (settings["currency.start"], settings["speed"], settings["fast"]));
        Assert.Equal(("Да", "Нет"), (russian["yes"], russian["no"]));
        // A language without any files is answered with an empty object, not with an error.
        Assert.Equal("{}", server.Player.Post("settings/GetTranslations?language=Polish").Ok().Text);
    }

    [Fact]
    public void A_key_in_two_files_is_a_fault_that_names_it()
    {
        // The test backend's settings already hold energy.cost, so this one extra key is enough
        // for the clash.
        using var server = new TestBackend().WithFile("settings/more.json", """{"energy.cost": 1}""");

        Assert.Equal(500, server.Player.Post("settings/GetModelVersioned").Status);
        Assert.True(server.Faults.TryDequeue(out var fault));
        Assert.Contains("more.json repeats the key \"energy.cost\"", fault.Message);
    }

    /// <summary>
    /// The cases cover a capital letter, a slash written as %2f and a path that brings a leading
    /// slash of its own. The pattern "^$" expects success with an empty body.
    /// </summary>
    [Theory]
    [InlineData("Match/GetApplicationVersion?platform=android", @"^\d+\.\d+\.\d+$")]
    [InlineData("policypopup%2fregisterWindowAccept?playerid=a&popupid=1", "^$")]
    [InlineData("/policy/policyOneStep?gamename=porchlight", "<h1>")]
    [InlineData("store/index", "<h1>")]
    public void Oddly_spelt_paths_are_answered(string path, string pattern)
    {
        using var server = new TestBackend();

        Assert.Matches(pattern, server.Get(LocalBackend.StableBase + path).Ok().Text);
    }
}
