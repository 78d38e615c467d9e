namespace Porchlight.Server;

/// <summary>
/// Who is calling. The auth id follows from the device id and the public id from the auth id, both one way. So either credential
/// reaches the same account whichever comes first, and neither is ever stored.
/// </summary>
sealed class Identity
{
    const string AuthPrefix = "auth-";

    Identity(string authId)
    {
        AuthId = authId;
        PublicId = Digest.Of("player:" + authId);
    }

    /// <summary>The player's credential: for their own eyes only, and never for a log.</summary>
    public string AuthId { get; }

    /// <summary>Names the account in the database and towards other players.</summary>
    public string PublicId { get; }

    public static Identity Of(string authOrDeviceId) =>
        new(authOrDeviceId.StartsWith(AuthPrefix, StringComparison.Ordinal) ? authOrDeviceId : AuthPrefix + Digest.Of(authOrDeviceId));
}
