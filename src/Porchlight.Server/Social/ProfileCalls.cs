using System.Globalization;

namespace Porchlight.Server;

/// <summary>The player's name and avatar.</summary>
static class ProfileCalls
{
    const string FreeChange = "free profile change";
    const string ChangesCharged = "social.changes.charged";

    /// <summary>Any number will do for a picture: the game shows its first one for those that it lacks.</summary>
    public static int PictureNumber(this Fields fields) => fields.Int("avatarId", min: int.MinValue);

    [Direct("social/GetPlayerData")]
    static Reply GetPlayerData(Call call)
    {
        // The first id is the sender's, and the second that of whom they ask about.
        var asked = call.Fields.NameAt("playerId", 1, mayBeEmpty: true);
        var isOwn = string.IsNullOrEmpty(asked) || Identity.Of(asked).PublicId == call.Identity.PublicId;
        var profile = (isOwn ? Profile.FindCaller(call) : Profile.Find(call.Db, asked!))
            ?? throw Refusal.NotFound("There is no such profile.");
        return SocialReply.Of(new { n = profile.Name, a = profile.Avatar, c = Community.Of(call.Db, profile.Id)?.Name ?? "" });
    }

    // Making the profile costs nothing, and neither does its first change. The game reports the price of a later one only once
    // the change is made, so the change is charged here and its report pays for nothing again.
    [Direct("social/SetPlayer", Pays = true)]
    static void SetPlayer(Call call)
    {
        var (name, avatar) = (call.Fields.ChosenName("name", Profile.LongestName), call.Fields.PictureNumber());
        var profile = Profile.FindCaller(call);
        var isChange = profile is not null && (profile.Name != name || profile.Avatar != avatar);
        if (isChange && !call.Player.ClaimOnce("social", FreeChange))
        {
            call.Wallet.Debit(Balance.HC, call.Settings.Int("social.edit.profile.price"));
            call.Player[ChangesCharged] = $"{Charged(call) + 1}";
        }

        Profile.Save(call, name, avatar);
    }

    [Queued(RequestRoutes.ChangeSocialName, RecordsTellRepeats = true)]
    static void PayForChange(Call call)
    {
        var charged = Charged(call);
        if (charged == 0) throw new Refusal(StatusCodes.Status409Conflict, "No change of profile is waiting to be paid for.");

        call.Player[ChangesCharged] = charged == 1 ? null : $"{charged - 1}";
    }

    static int Charged(Call call) => int.TryParse(call.Player[ChangesCharged], CultureInfo.InvariantCulture, out var charged) ? charged : 0;
}
