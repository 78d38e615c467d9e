/*
 * Offers one method for each fixed record: it wraps its arguments in a Stat under a handler name
 * and passes that to EnqueueStat. Events without data use the plain Stat, the others a small
 * nested class whose public fields are the data sent. Nothing is checked, counted or remembered
 * here, so when and how often to report is up to the caller. Methods may be renamed freely, but
 * handler strings and field names may not, because the server knows the records by them.
 */
namespace Porchlight.Services;

// The records with fixed fields that the statistics server knows. The names of the fields are what it reads.
public sealed partial class StatsManager
{
    public void ErrorsOccurred(int count) => EnqueueStat(new CountStat("errorsOccured", count));
    /// <summary>
    /// Start and success share ProductStat and differ only in the handler; the productId is what
    /// relates them, so pass the same one to both.
    /// </summary>
    public void PaymentInit(string productId) => EnqueueStat(new ProductStat("paymentInit", productId));
    public void PaymentSuccess(string productId) => EnqueueStat(new ProductStat("paymentSuccess", productId));
    /// <summary>
    /// The bare new builds a Stat itself, which has a handler and no fields of its own.
    /// </summary>
    public void AdShown() => EnqueueStat(new("shownAd"));
    public void NotificationsAccepted() => EnqueueStat(new("notificationsAccepted"));
    public void SeeOtherGamesClicked() => EnqueueStat(new("clickedSeeOtherGames"));
    public void WaterfallStepTried(string stepid, int stepnumber, string steptype) =>
        EnqueueStat(new StepTriedStat("waterfallStepTried", stepid, stepnumber, steptype));
    /// <summary>
    /// The two success records tell apart how a showing was recognised, by callback or by time.
    /// Neither method knows of the other, so an ad reported through both gives two records.
    /// </summary>
    public void AdShownSuccessBasedOnCallbacks(string stepid) => EnqueueStat(new StepStat("shownAdSuccessFromCallback", stepid));
    public void AdShownSuccessBasedOnTime(string stepid) => EnqueueStat(new StepStat("shownAdSuccessFromTime", stepid));
    public void AdClicked() => EnqueueStat(new("clickedAd"));
    public void RewardedAdShown() => EnqueueStat(new("rewardedAdShown"));
    public void RemoveAdsClicked() => EnqueueStat(new("clickedRemoveAds"));
    public void AdsRemoved() => EnqueueStat(new("adsRemoved"));
    public void QuestStarted(int questNo) => EnqueueStat(new QuestStat("questStarted", questNo));
    public void QuestCompleted(int questNo) => EnqueueStat(new QuestStat("questCompleted", questNo));
    public void QuestCompletedWithStars(int questNo, int stars) =>
        EnqueueStat(new QuestStarsStat("questCompletedWithStars", questNo, stars));
    /// <summary>
    /// Does not test for uniqueness: each call queues a record, so the caller must make sure that
    /// it is the first for this quest.
    /// </summary>
    public void QuestCompletedWithStarsUnique(int questNo, int stars) =>
        EnqueueStat(new QuestStarsStat("questCompletedWithStarsUnique", questNo, stars));
    public void NotificationOpened(string notificationtype) => EnqueueStat(new NotificationStat("notificationOpened", notificationtype));
    /// <summary>
    /// As with quests, the caller decides what is unique; this only uses another handler.
    /// </summary>
    public void NotificationOpenedUnique(string notificationtype) =>
        EnqueueStat(new NotificationStat("notificationOpenedUnique", notificationtype));
    /// <summary>
    /// The count is sent as given, so one call with a count of 3 is one record and not three.
    /// </summary>
    public void ItemBought(string itemid, int count) => EnqueueStat(new ItemBoughtStat("itemBought", itemid, count));
    public void OfferPackBought(string id) => EnqueueStat(new OfferPackStat("offerPackBought", id));
    public void ConsumableBought(string item_id) => EnqueueStat(new ConsumableStat("consumableBought", item_id));
    public void IAPShopOpened() => EnqueueStat(new("iapShopOpened"));
    public void BoughtUpgrade() => EnqueueStat(new("boughtUpgrade"));
    public void DailyChestOpened() => EnqueueStat(new("dailyChestOpen"));
    public void ChestOpened(string rarity) => EnqueueStat(new ChestStat("chestOpened", rarity));
    public void ItemPlaced(string itemCategory, string itemName) => EnqueueStat(new ItemStat("itemPlaced", itemCategory, itemName));
    public void ItemUnlocked(string itemCategory, string itemName) => EnqueueStat(new ItemStat("itemUnlocked", itemCategory, itemName));
    public void LevelUp(int playerLevel) => EnqueueStat(new LevelStat("levelUp", playerLevel));
    public void CrosspromoShown() => EnqueueStat(new("crosspromoShown"));
    public void CrosspromoClicked() => EnqueueStat(new("crosspromoClicked"));
    public void AdditionalButtonClicked(int buttonNo) => EnqueueStat(new ButtonStat("additionalButtonClicked", buttonNo));
    public void ChatbotLaunched() => EnqueueStat(new("chatbotLaunched"));
    public void ChatbotMessageSend() => EnqueueStat(new("chatbotMessageSend"));
    public void ShareClicked() => EnqueueStat(new("shareClicked"));
    public void RankingClicked() => EnqueueStat(new("rankingClicked"));
    public void AchievementsClicked() => EnqueueStat(new("achievementsClicked"));
    /// <summary>
    /// Sends the member's name in lower case, so a member RewardedVideo would arrive as
    /// "rewardedvideo", and renaming it changes the data. The invariant culture keeps the text the
    /// same on every device; under Turkish rules, for one, "I" would become a dotless letter. A
    /// null placement throws.
    /// </summary>
    public void AdShownWithReason(Enum placement) =>
        EnqueueStat(new AdReasonStat("shownAdWithReason", placement.ToString().ToLowerInvariant()));

    sealed class CountStat(string handler, int count) : Stat(handler)
    {
        /// <summary>
        /// The value on the right is the constructor's parameter, not the field itself. The same
        /// pattern holds in the classes below, where parameter and field share a name.
        /// </summary>
        public readonly int count = count;
    }

    sealed class ProductStat(string handler, string productId) : Stat(handler)
    {
        public readonly string productId = productId;
    }

    sealed class StepTriedStat(string handler, string stepid, int stepnumber, string steptype) : Stat(handler)
    {
        /// <summary>
        /// The lower-case names are the ones sent, so they stay as they are despite the style used
        /// elsewhere, such as questNo.
        /// </summary>
        public readonly string stepid = stepid;
        public readonly int stepnumber = stepnumber;
        public readonly string steptype = steptype;
    }

    sealed class StepStat(string handler, string stepid) : Stat(handler)
    {
        public readonly string stepid = stepid;
    }

    sealed class QuestStat(string handler, int questNo) : Stat(handler)
    {
        public readonly int questNo = questNo;
    }

    /// <summary>
    /// Repeats questNo instead of deriving from QuestStat, which is sealed.
    /// </summary>
    sealed class QuestStarsStat(string handler, int questNo, int stars) : Stat(handler)
    {
        public readonly int questNo = questNo;
        public readonly int stars = stars;
    }

    sealed class NotificationStat(string handler, string notificationtype) : Stat(handler)
    {
        public readonly string notificationtype = notificationtype;
    }

    sealed class ItemBoughtStat(string handler, string itemid, int count) : Stat(handler)
    {
        public readonly string itemid = itemid;
        public readonly int count = count;
    }

    /// <summary>
    /// The product's key is "id" here, "itemid" in ItemBoughtStat and "item_id" in ConsumableStat.
    /// Making them alike would change what is sent.
    /// </summary>
    sealed class OfferPackStat(string handler, string id) : Stat(handler)
    {
        public readonly string id = id;
    }

    sealed class ConsumableStat(string handler, string item_id) : Stat(handler)
    {
        public readonly string item_id = item_id;
    }

    sealed class ChestStat(string handler, string rarity) : Stat(handler)
    {
        public readonly string rarity = rarity;
    }

    /// <summary>
    /// Shared by placing and unlocking, so a field added here appears in both records.
    /// </summary>
    sealed class ItemStat(string handler, string itemCategory, string itemName) : Stat(handler)
    {
        public readonly string itemCategory = itemCategory;
        public readonly string itemName = itemName;
    }

    sealed class LevelStat(string handler, int playerLevel) : Stat(handler)
    {
        public readonly int playerLevel = playerLevel;
    }

    sealed class ButtonStat(string handler, int buttonNo) : Stat(handler)
    {
        public readonly int buttonNo = buttonNo;
    }

    /// <summary>
    /// Holds text already put into lower case by AdShownWithReason; a new caller would have to do
    /// the same to keep the values alike.
    /// </summary>
    sealed class AdReasonStat(string handler, string adReason) : Stat(handler)
    {
        public readonly string adReason = adReason;
    }
}
