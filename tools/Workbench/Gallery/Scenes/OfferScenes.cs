/*
 * Photographs the offer windows and the places that lead to them: the hub, the shop, and the
 * popups for lives, moves and advice. Each scene starts from WithOffersAt, then either opens an
 * offer directly or brings the player into the need that the offer's tag answers.
 */
namespace Porchlight.Workbench;

/// <summary>The windows of the offer packs, and every place from which one is sold.</summary>
static class OfferScenes
{
    [Gallery("offers/double"), Gallery("offers/double-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    static void Double() => TestGame.WithOffersAt(7).OpenOffer("housewarming");

    [Gallery("offers/single")]
    static void Single()
    {
        var game = TestGame.WithOffersAt(12);
        // All slots are added first and the change is announced once afterwards, so whoever
        // listens finds the full set; the wait until idle then lets the hub catch up before its
        // shot.
        foreach (var slot in QuilletDownloader.GetAllQuilletSlotNames())
            game.Offers.AddShownSlot(slot);
        game.Offers.RiseOfferpackChanged();
        game.UntilIdle().Seconds(1);
        Gallery.Shot("hub");
        game.OpenOffer("grandopening");
        Gallery.Shot("window");
    }

    [Gallery("offers/steps"), Gallery("offers/steps-ru", Locale = "ru-RU")]
    static void Steps()
    {
        var game = TestGame.WithOffersAt(12).OpenPackOfSteps().TakeStep(0);
        Gallery.Shot("first");
        // Steps count from 0 and are taken in order: step 0 is in the first picture, and steps 1
        // and 2 lead to the gift.
        game.TakeStep(1).TakeStep(2).Seconds(2.5);
        Gallery.Shot("gift");
    }

    [Gallery("offers/shop")]
    static void Shop()
    {
        var game = TestGame.WithOffersAt(7).OpenShop();
        Gallery.Shot("card");
        game.Click("OfferCard/Open").Seconds(1);
        Gallery.Shot("window");
    }

    /// <summary>
    /// Five lives are spent before the popup is opened by name, so it shows a player who has need
    /// of the offer.
    /// </summary>
    [Gallery("offers/tag-lives")]
    static void LivesTag() => TestGame.WithOffersAt(7).SpendLives(5).OpenPopup(nameof(NoEnergyPopup));

    [Gallery("offers/tag-moves")]
    static void MovesTag() => TestGame.WithOffersAt(8).EnterLevel(SampleBoards.Hopeless).RunOutOfMoves().Seconds(1);

    [Gallery("offers/tag-advice")]
    static void AdviceTag() => TestGame.WithOffersAt(15).GetStuck().Click("PlayButton/Play").Seconds(1);
}
