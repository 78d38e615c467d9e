namespace Porchlight.Services;

public sealed record OpenedNotification(string Id, IReadOnlyDictionary<string, object> AdditionalData);

/// <summary>The push service. It sends nothing before consent is given, and shows nothing while the game is in front.</summary>
public interface IPushClient
{
    /// <summary>Empty until this installation is registered.</summary>
    string UserId { get; }

    void Start(string appId, Action<OpenedNotification> onOpened);

    void ReportConsent(bool isGiven);

    void SendTag(string key, string value);

    void DeleteTag(string key);
}

/// <summary>Stands in for a push service: it keeps a user id and the tags in the preferences, and delivers nothing.</summary>
public sealed class LocalPushClient : IPushClient
{
    const string UserKey = "push.user.id";

    public string UserId => Preferences.GetString(UserKey);

    public static string TagKey(string key) => $"push.tag.{key}";

    public void Start(string appId, Action<OpenedNotification> onOpened) { }

    public void ReportConsent(bool isGiven)
    {
        if (isGiven && UserId.Length == 0)
            Preferences.SetString(UserKey, Hash.CalculateMD5Hash($"{UserKey}{Device.Id}"));
    }

    public void SendTag(string key, string value) => Preferences.SetString(TagKey(key), value);

    public void DeleteTag(string key) => Preferences.DeleteKey(TagKey(key));
}
