using System.Globalization;
using System.Reflection;

namespace Porchlight.App;

/// <summary>One feature's share of the configuration: its keys, their defaults and the getters that read them.</summary>
/// <remarks>
/// A declared key is typed when the server's reply is read, and is saved between runs. Any other key arrives as text and
/// lasts for the run. Getters keep nothing, because every download brings a new store.
/// </remarks>
/// <example><code>
/// static readonly Setting&lt;int&gt; keyRocketCount = new("minigame.rocket.count", 3);
///
/// public int rocketCount => Read(keyRocketCount);            // declared
/// public int getAdviceAttempt => Read("advice.attempt", 3);  // not declared
/// </code></example>
public abstract class ModelModule
{
    const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public Settings settings
    {
        get => field ?? throw new InvalidOperationException($"{GetType().Name} was read before it was given its settings.");
        private set;
    }

    public ModelModuleContext context { get; private set; } = new();

    public ModelModuleContext contextIAP => context;

    public virtual void AssignSettings(Settings store) => settings = store;

    public void AssignIAPContext(ModelModuleContext shared) => context = shared;

    /// <summary>Declares the module's static <see cref="Setting{T}"/> fields, in their order. Override it to add computed keys.</summary>
    public virtual void FillModelDescription(ModelDescription description)
    {
        foreach (var member in GetType().GetFields(StaticFields).OrderBy(member => member.MetadataToken))
        {
            switch (member.GetValue(null))
            {
                case Setting<string> text: description.AddDescription(text.Key, text.Default); break;
                case Setting<int> integer: description.AddDescription(integer.Key, integer.Default); break;
                case Setting<float> number: description.AddDescription(number.Key, number.Default); break;
                case Setting<bool> flag: description.AddDescription(flag.Key, flag.Default); break;
            }
        }
    }

    /// <summary>Called after every applied reply, fresh or cached, when <see cref="settings"/> holds the new values.</summary>
    public virtual void OnModelDownloaded() { }

    protected string Read(Setting<string> setting) => Read(setting.Key, setting.Default);
    protected int Read(Setting<int> setting) => Read(setting.Key, setting.Default);
    protected float Read(Setting<float> setting) => Read(setting.Key, setting.Default);
    protected bool Read(Setting<bool> setting) => Read(setting.Key, setting.Default);

    protected string Read(string key, string fallback) => settings.GetString(key, fallback);
    protected int Read(string key, int fallback) => settings.GetInt(key, fallback);
    protected float Read(string key, float fallback) => settings.GetFloat(key, fallback);
    protected bool Read(string key, bool fallback) => settings.GetBool(key, fallback);

    /// <summary>Parses the key's text entry, and throws if it is malformed.</summary>
    protected T ReadStrictly<T>(string key, T fallback) where T : IParsable<T> =>
        settings.GetString(key, null) is { } text ? T.Parse(text, CultureInfo.InvariantCulture) : fallback;
}
