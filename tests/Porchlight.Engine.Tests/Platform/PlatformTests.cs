/*
 * Checks small platform services, each test on its own: background jobs, the device id file, the
 * language of a locale, opening addresses and the log switch. Where a service would reach outside,
 * the test gives it a scratch folder or a recording Launcher.
 */
using Porchlight.Tests.NetTests;
using Porchlight.Tests.StorageTests;

namespace Porchlight.Tests.PlatformTests;

public class PlatformTests
{
    [GameFact]
    public void A_job_hands_over_its_result_or_its_exception_in_a_frame()
    {
        Worker.Lockstep = true;
        var sum = Worker.Run(() => 1 + 2);
        var broken = Worker.Run(() => int.Parse("three"));
        // Result throws until a frame has handed the job over, however short the work is.
        Assert.Throws<InvalidOperationException>(() => sum.Result);

        FakeServer.Step();

        Assert.Equal(3, sum.Result);
        Assert.IsType<FormatException>(broken.Error);
        Assert.Throws<FormatException>(() => broken.Result);
    }

    [GameFact]
    public void The_device_id_is_made_once_and_a_damaged_one_is_set_aside()
    {
        using var scratch = new ScratchFolder();
        var id = Device.LoadOrCreateId(scratch["id"]);
        Assert.Equal(id, Device.LoadOrCreateId(scratch["id"]));

        // Text that is no valid id forces a new one, and the old content moves to id.damaged.
        File.WriteAllText(scratch["id"], "noise");

        Assert.NotEqual(id, Device.LoadOrCreateId(scratch["id"]));
        Assert.Equal("noise", File.ReadAllText(scratch["id.damaged"]));
    }

    /// <summary>
    /// With a script tag, as in zh-Hans-HK, the script settles the kind of Chinese; zh-TW has only
    /// its region to go by.
    /// </summary>
    [Theory]
    [InlineData("de-AT", DeviceLanguage.German)]
    [InlineData("nb", DeviceLanguage.Norwegian)]
    [InlineData("zh-Hans-HK", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh-TW", DeviceLanguage.ChineseTraditional)]
    [InlineData("", DeviceLanguage.Unknown)]
    public void The_language_comes_from_the_locale(string locale, DeviceLanguage language) =>
        Assert.Equal(language, LanguageTags.LanguageOf(locale));

    [GameFact]
    public void Only_web_addresses_are_opened()
    {
        List<string> opened = [];
        AddressOpener.Launcher = address =>
        {
            opened.Add(address.AbsoluteUri);
            return true;
        };

        foreach (var address in new[] { "file:///bin/sh", "/bin/sh", "javascript:x()", "--help", null, "HTTPS://example.com/a b" })
            AddressOpener.Open(address);

        // Only the last entry passes, and it is launched in normalised form: the scheme in lower
        // case, the space as %20.
        Assert.Equal(["https://example.com/a%20b"], opened);
    }

    [GameFact]
    public void With_the_log_switched_off_only_the_chatter_is_dropped()
    {
        List<LogLevel> written = [];
        Log.Written += entry => written.Add(entry.Level);
        Log.Enabled = false;

        Log.Info("chatter");
        Log.Warning("a warning");
        Log.Error("an error");
        Log.Exception(new InvalidOperationException("a fault"));
        TestRun.TakeExceptions();

        Assert.Equal([LogLevel.Warning, LogLevel.Error, LogLevel.Exception], written);
    }
}
