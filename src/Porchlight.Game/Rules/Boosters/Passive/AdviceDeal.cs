/*
 * Decides whether the advice offer runs, from two times kept in Preferences: when the deal ends
 * and when the next may start. ActivateAdviceDeal checks the player and the offer first, then
 * opens a new deal if both times have passed. PassiveBoostersPopup calls it while opening, and
 * calls End when the offer reports back.
 */
using System.Globalization;

namespace Porchlight.Rules;

/// <summary>Times the offer for a player who keeps losing and has no passive booster.</summary>
static class AdviceDeal
{
    const string EndKey = "MUPB_OFFER_END";
    const string NextStartKey = "MUPB_WHEN_CAN_START_NEW_DEAL";

    static double Now => Manager.Get<TimeManager>().GetCurrentOfferpackTimestamp();

    static IAPModel Catalogue => Manager.Get<ModelManager>().iap;

    /// <summary>Starts a deal if one is due, and answers whether one is running.</summary>
    public static bool ActivateAdviceDeal()
    {
        if (!IsPlayerStuck() || Manager.Find<OfferpackManager>()?.IsQuilletOfferpackActive("advice") != true)
            return false;
        // A missing or unreadable time counts as 0, so the first eligible call starts a deal.
        if (Now > Read(EndKey) && Now > Read(NextStartKey))
            EndAt(Now + Catalogue.getMupbTime);
        return Now < Read(EndKey);
    }

    public static void End() => EndAt(Now);

    static bool IsPlayerStuck()
    {
        var (progress, boosters) = (Manager.Get<MinigameManager>(), Manager.Get<BoosterManager>());
        return progress.IsEnoughAttemptsForAdvice() && progress.currentLevel > boosters.WhenAllPassiveAreEnabled()
            && !boosters.HasAnyPassiveBooster();
    }

    /// <summary>
    /// The cooldown counts from the deal's end: an end at 100 with a cooldown of 50 allows the next
    /// after 150.
    /// </summary>
    static void EndAt(double time)
    {
        Write(EndKey, time);
        Write(NextStartKey, time + Catalogue.getMupbCooldown);
    }

    static double Read(string key) => double.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out var time) ? time : 0;

    static void Write(string key, double time) => Preferences.SetString(key, time.ToString(CultureInfo.InvariantCulture));
}
