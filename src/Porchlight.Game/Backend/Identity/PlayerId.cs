using Newtonsoft.Json;

namespace Porchlight.Backend;

/// <summary>Who the player is to the server. Its ids are the player's only credentials, so log them through <see cref="Mask"/>.</summary>
public static class PlayerId
{
    const string PrefsKey = "authId.key";

    /// <summary>The identity that the hello handed out, in this run or an earlier one.</summary>
    public static PlayerSeverId? playerSeverId
    {
        get => field ??= ServerJson.Read<PlayerSeverId>(Preferences.GetString(PrefsKey));
        set
        {
            field = value;
            Preferences.SetString(PrefsKey, JsonConvert.SerializeObject(value));
        }
    }

    static string? AuthId => playerSeverId?.authId is { Length: > 0 } id ? id : null;

    static bool IsSignedIn => Manager.Contains<SocialManager>() && SocialManager.isAuthenticated;

    public static bool IsAuthIdReady() => AuthId is not null;

    /// <summary>The auth id, or the device's id until there is one. Both lead to the same account.</summary>
    public static string GetId() => AuthId ?? Device.Id;

    /// <summary>Makes a text fit for the log by taking the player's id out of it, since that is a credential.</summary>
    public static string Conceal(string text) => text.Replace(GetId(), "(this player)", StringComparison.Ordinal);

    public static string GetDataId() => GetId();

    /// <summary>
    /// The id that the player may read out to support: the public one, since the auth id would let anyone who saw it play as them.
    /// Until the hello has answered there is only a hint of the credential.
    /// </summary>
    public static string GetShownId() => playerSeverId?.playerId is { Length: > 0 } id ? id : Mask(GetId());

    /// <summary>Hands over the auth id as soon as there is an identity, however long that takes.</summary>
    public static void GetServerId(Action<string>? onPlayerId) =>
        When(() => playerSeverId is not null, () => onPlayerId?.Invoke(playerSeverId?.authId ?? ""));

    public static bool IsPlayerIdReady() => ManagersContainer.wasInitialized && IsSignedIn;

    public static void TryToGetGameCenterId(Action<string>? onGCId)
    {
        var deadline = Clock.Time + BadServer.waitTimeForGamecenter;
        When(() => SocialManager.uniqueId.Length > 0 || Clock.Time >= deadline, () => onGCId?.Invoke(GetIOSId()));
    }

    public static string GetIOSId()
    {
        if (SocialManager.uniqueId.Length > 0 || IsPlayerIdReady())
            return SocialManager.uniqueId;
        if (!ManagersContainer.wasInitialized)
            SocialManager.PreInit();
        return SocialManager.uniqueId.Length > 2 ? SocialManager.uniqueId : GetId();
    }

    /// <summary>Enough of an id to tell two log files apart, and too little to pass for the player.</summary>
    public static string Mask(string id) => $"{id[..Math.Min(4, id.Length / 4)]}***";

    static void When(Func<bool> condition, Action action)
    {
        if (condition())
            action();
        else
            RoutineProvider.instance.StartRoutine(Await());

        IEnumerator Await()
        {
            while (!condition())
                yield return Wait.EndOfFrame;
            action();
        }
    }

    /// <summary>The server's answer to the hello.</summary>
    public sealed record PlayerSeverId(string? playerId, string? authId);
}
