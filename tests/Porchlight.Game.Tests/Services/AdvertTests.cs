/*
 * Checks when an advert may be shown and which network is asked for it. The first test sets
 * requirement settings and moves the played time by hand. The waterfall tests pass a configuration
 * and a list of fake networks through Configure, then read from the shared list asked which
 * networks were tried, and in what order.
 */
using System.Security.Cryptography;
using System.Text;

namespace Porchlight.Tests.ServicesTests;

public class AdvertTests
{
    const string Orders = """
        {"waterfall.uses.new": true, "waterfall.rewarded.config1.order": "empty,,unknown\r\nfull", "waterfall.rewarded.impression.1": "empty"}
        """;

    static readonly List<string> asked = [];

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts its own game before its
    /// body runs.
    /// </summary>
    readonly TestGame game = TestGame.Start().UntilIdle();

    static AllInOneAdRequirementsModule Rules => Manager.Get<ModelManager>().allInOneAdRequirements;

    [GameFact]
    public void The_gap_between_adverts_grows_with_each_one_granted()
    {
        Rules.settings.SetBool("adreq.3.enabled", true);
        Rules.settings.SetString("adreq.3.contextname", "pause");
        Rules.settings.SetString("adreq.3.mode", "timeInGame");
        Rules.settings.SetInt("adreq.3.firsttime", 60);
        Rules.settings.SetInt("adreq.3.nexttimedelayaddition", 30);
        Rules.SetConfig();

        // The time since the last advert must exceed 60 plus 30 for each one granted. After 61 the
        // gap is 90, so 151 is refused and 152 granted; then it is 120, so 272 is refused and 273
        // granted.
        var answers = new[] { 60, 61, 151, 152, 272, 273 }.Select(played =>
        {
            Preferences.SetInt("timeSinceStartup", played);
            return AdsHandler.TryToShowVideo("pause").adWasShown;
        });

        Assert.Equal([false, true, false, true, false, true], answers);
        Assert.StartsWith("No config named shop", Rules.HasToShowAd("shop").disabledReason);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_waterfall_walks_its_configured_list_and_changes_it_after_a_watched_advert(bool enciphered)
    {
        var results = new List<bool>();
        Configure(enciphered ? Encipher(Orders) : Orders);

        AdsHandler.TryToShowRewardedVideo(results.Add);
        game.Skip(TimeSpan.FromSeconds(6));
        AdWaterfall.get.TrackAndRemoveFinishedProcesses();
        AdsHandler.TryToShowRewardedVideo(results.Add);

        // The blank and unknown entries are passed over and the line break separates names like a
        // comma. After one watched advert the list is only "empty", so the second request fails.
        Assert.Equal(["empty", "full", "empty"], asked);
        Assert.Equal([true, false], results);
    }

    [GameFact]
    public void A_garbled_configuration_leaves_the_default_priorities()
    {
        Configure("not base 64", "admob", "heyzap", "heyzap_without_floor");

        AdWaterfall.get.ShowInterstitialAd("tag");

        // The default order puts heyzap first although admob was registered first.
        Assert.Equal(["heyzap", "admob"], asked);
    }

    [GameFact]
    public void The_shipped_settings_reserve_no_room_for_a_banner() => Assert.True(MoveIfBannerEnabled.CheckIfBannersAreForceHidden());

    static void Configure(string config, params string[] networks)
    {
        Rules.settings.SetString("waterfall.serialized.config", config);
        AdWaterfall.get.InitWithConfig(new(Rules.settings, [.. networks.Append("empty").Append("full").Select(name => new Network(name))]));
    }

    /// <summary>
    /// Puts the IV in front of the CBC ciphertext and encodes both as Base64, so the reader can
    /// take the IV from the first 16 bytes.
    /// </summary>
    static string Encipher(string text)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(AdWaterfallConfig.DECRYPT_PASS);
        return Convert.ToBase64String([.. aes.IV, .. aes.EncryptCbc(Encoding.UTF8.GetBytes(text), aes.IV)]);
    }

    /// <summary>Only the one named "full" has adverts. The others report their failure twice.</summary>
    sealed class Network(string name) : AdWaterfallStepDefinition, IAdWaterfallStep
    {
        public override string GetStepSettingsIdentifier() => name;
        public override string GetServerSideID() => name;
        public override IAdWaterfallStep GetAdWaterfallStep() => this;
        public void ShowInterstitialAd(string adTag, OnShowAdFailed onFail) => ShowRewardedAd(adTag, null, onFail);
        public void ShowBanner(string adTag, OnShowAdFailed onFail) => ShowRewardedAd(adTag, null, onFail);
        public void HideBanner() { }

        public void ShowRewardedAd(string adTag, OnShowRewardedAdCompleted? onCompleted, OnShowAdFailed onFail)
        {
            asked.Add(name);
            // Adding the delegate to itself makes one call run it twice; the waterfall must still
            // move on by only one step.
            if (name == "full")
                onCompleted?.Invoke(true);
            else
                (onFail + onFail)();
        }
    }
}
