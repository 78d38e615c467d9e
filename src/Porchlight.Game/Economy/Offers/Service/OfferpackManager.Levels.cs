/*
 * Picks a level pack and makes it the main one, over whatever pack held that place. A pack already
 * running is preferred; otherwise the first in list order that fits the current level, the losses
 * and the payer status is taken. The running pack's id is kept in the preferences, so the choice
 * outlasts a restart.
 */
namespace Porchlight.Economy;

// Packs that are bound to one level, and take the main pack's place once the player struggles there.
public sealed partial class OfferpackManager
{
    const string LevelPackKey = "oto_offer_uiq";

    /// <summary>The level pack that is running, if any.</summary>
    public static string OTO_OfferUIQ
    {
        get => Preferences.GetString(LevelPackKey);
        set => Preferences.SetString(LevelPackKey, value);
    }

    IEnumerable<Offerpack> levelOfferpacks => downloadedOfferpacks.Where(pack => pack.IsLevelPack);

    public void CheckLevelOfferpack()
    {
        if (!IsTutorialOver || TryToPickLevelOfferpack() is not { } pack || pack.Equals(currentMainOfferpack))
            return;

        // Clearing the cooldown and the popup time lets the new pack's window come up without
        // waiting for the interval since the last one.
        currentData.ResetShown();
        lastTimePopupShown = 0;
        OTO_OfferUIQ = pack.uiq;
        MakeMain(pack);
        SaveData();
    }

    public bool WillShowLevelOfferpack() => ShouldShow() && currentMainOfferpack is { IsLevelPack: true };

    /// <summary>
    /// With attempt at 3, two losses are too few and three suffice; 0 asks for no losses. The
    /// current level must exist, which IsDue has checked by matching it first.
    /// </summary>
    static bool HasLostEnough(Offerpack pack, MinigameManager progress)
    {
        if (pack.attempt < 1)
            return true;

        var lost = progress.GetAttempsForLevel(progress.GetCurrentLevelDesign()!.fileName);
        Log.Info($"{pack.uiq} needs {pack.attempt} attemps. Current attemps {lost}");
        return lost >= pack.attempt;
    }

    static bool SuitsPlayer(Offerpack pack, bool isPayer)
    {
        Log.Info($"{pack.uiq} payer check {pack.playerStatus}");
        return pack.playerStatus == PlayerStatus.DontCheck || pack.playerStatus == (isPayer ? PlayerStatus.Payer : PlayerStatus.NotPayer);
    }

    Offerpack? TryToPickLevelOfferpack()
    {
        var isPayer = Get<PlayerSkillManager>().HasPlayerEverBoughtAnything();
        Log.Info(isPayer ? "This player is PAYER" : "This player is NON-PAYER");
        // The empty-list test must come first: RunningLevelPack would find nothing in an empty
        // list and erase the stored id.
        return downloadedOfferpacks.Count == 0 ? null : RunningLevelPack() ?? levelOfferpacks.FirstOrDefault(pack => IsDue(pack, isPayer));
    }

    /// <summary>
    /// The level, losses and payer status are not checked again. An id that was bought, has ended
    /// or has left the list is forgotten, which makes room for another level pack.
    /// </summary>
    Offerpack? RunningLevelPack()
    {
        if (OTO_OfferUIQ is not { Length: > 0 } uiq)
            return null;

        var running = currentData.CheckEndedAndBought(uiq) ? levelOfferpacks.FirstOrDefault(pack => pack.uiq == uiq) : null;
        Log.Info(running is null ? $"{uiq} offer ended" : $"{uiq} offer is still active");
        if (running is null)
            OTO_OfferUIQ = "";
        return running;
    }

    bool IsDue(Offerpack pack, bool isPayer)
    {
        var progress = Get<MinigameManager>();
        if (!progress.IsCurrentLevelThis(pack.levelName!))
            return false;

        Log.Info($"{pack.uiq} is for current level");
        if (currentData.CheckEndedAndBought(pack.uiq))
            return HasLostEnough(pack, progress) && SuitsPlayer(pack, isPayer);

        Log.Info($"{pack.uiq} is inactive");
        return false;
    }
}
