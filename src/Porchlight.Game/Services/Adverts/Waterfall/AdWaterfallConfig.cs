/*
 * Chooses where the waterfall's settings come from and loads them into an AdWaterfallSettings of
 * its own. Deserialize must run first; Execute and the two flags then work on what it loaded, or
 * on the defaults if it loaded nothing. A serialized configuration takes the place of the separate
 * keys in the game's settings, which are then not read.
 */
using System.Security.Cryptography;
using System.Text;

namespace Porchlight.Services;

/// <summary>Finds the waterfall's settings: among the game's own, or in one of them as JSON, plain or enciphered.</summary>
public sealed class AdWaterfallConfig(Settings modelSettings, IReadOnlyList<AdWaterfallStepDefinition> definitions)
{
    /// <summary>The 32 characters with which the server enciphers: a setting of the build, never of the configuration it deciphers.</summary>
    public static string DECRYPT_PASS => BuildSettings.WaterfallDecryptPass;

    const int IV_SIZE = 16;

    readonly AdWaterfallSettings waterfallSettings = new(definitions);

    public static string BytesToString(byte[] bytes) => $"{BitConverter.ToString(bytes)} Count: {bytes.Length}";

    public void Deserialize()
    {
        var config = modelSettings.GetString(AdWaterfallOrdersModule.keySerializedConfig.Key, "")!;
        // An opening brace marks plain JSON; any other text is treated as enciphered. An empty
        // result is skipped, which leaves the defaults in force.
        if (config.Length == 0)
            waterfallSettings.ReadSettingsFrom(modelSettings);
        else if ((config.StartsWith('{') ? config : TryDecrypt(config)) is { Length: > 0 } json)
            ReadJson(json);
    }

    public void Execute() => waterfallSettings.Execute();

    public bool IsVerbose() => waterfallSettings.IsVerbose();

    public bool IsRewardedWithInterstitial() => waterfallSettings.IsRewardedWithInterstitial();

    public string Decrypt(byte[] iv, byte[] enciphered)
    {
        using var aes = Aes.Create();
        // The 32 ASCII characters become 32 bytes, which selects AES-256.
        aes.Key = Encoding.ASCII.GetBytes(DECRYPT_PASS);
        return Encoding.UTF8.GetString(aes.DecryptCbc(enciphered, iv));
    }

    string TryDecrypt(string config)
    {
        Log.Info(config);
        try
        {
            // The initialization vector travels in front of the data: 48 decoded bytes split into
            // 16 for the vector and 32 of ciphertext. Fewer than 16 bytes make the slice throw an
            // ArgumentException, which is caught below.
            var bytes = Convert.FromBase64String(config);
            return Decrypt(bytes[..IV_SIZE], bytes[IV_SIZE..]);
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException or ArgumentException)
        {
            Log.Error($"Waterfall decryption exception:{exception.Message} ");
            return config;
        }
    }

    void ReadJson(string json)
    {
        if (JsonTree.Parse(json) is IDictionary<string, object?> members)
            waterfallSettings.ReadSettingsFrom(members);
        else
            Log.Error($"Server sent invalid waterfall config! {json}");
    }
}
