namespace Porchlight.Server;

/// <summary>The player's name and avatar.</summary>
static class ProfileCalls
{
    /// <summary>Any number will do for a picture: the game shows its first one for those that it lacks.</summary>
    public static int PictureNumber(this Fields fields) => fields.Int("avatarId", min: int.MinValue);

    [Direct("social/GetPlayerData")]
    static Reply GetPlayerData(Call call)
    {
        // The first id is the sender's, and the second that of whom they ask about.
        var asked = call.Fields.All("playerId").ElementAtOrDefault(1);
        var isOwn = string.IsNullOrEmpty(asked) || Identity.Of(asked).PublicId == call.Identity.PublicId;
        var profile = (isOwn ? Profile.FindCaller(call) : Profile.Find(call.Db, asked!))
            ?? throw Refusal.NotFound("There is no such profile.");
        return SocialReply.Of(new { n = profile.Name, a = profile.Avatar, c = Community.Of(call.Db, profile.Id)?.Name ?? "" });
    }

    [Direct("social/SetPlayer")]
    static void SetPlayer(Call call) =>
        Profile.Save(call, call.Fields.Name("name", maxLength: Profile.LongestName), call.Fields.PictureNumber());

    [Queued("Currency/ChangeSocialName")]
    static void PayForChange(Call call) => call.Wallet.Debit(Balance.HC, call.Settings.Int("social.edit.profile.price"));
}
