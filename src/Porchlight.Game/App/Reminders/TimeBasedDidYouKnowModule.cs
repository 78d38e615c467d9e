/*
 * Holds the list of did-you-know videos in numbered settings and decides when the next popup is
 * due. FillModelDescription declares the settings of each entry, GetVideoImagePairNames collects
 * the entries that are filled in, and the remaining getters read one entry by its index.
 * HasToShowDidYouKnow combines the session number, the enabled setting and the schedule, and
 * counts each yes in showsCount, which moves the next due time.
 */
namespace Porchlight.App;

/// <summary>The videos of the did-you-know popup, and when to show one.</summary>
public sealed class TimeBasedDidYouKnowModule : ModelModule
{
    const string mainKey = "didyouknow.popup";
    /// <summary>
    /// Marks an entry that has not been filled in; pairs containing it are left out.
    /// </summary>
    const string NoName = "invalidName";
    const int VideoCount = 50;

    static readonly Setting<int> keyFirstTime = new($"{mainKey}.firsttime", 600);
    static readonly Setting<int> keyNextTimeDivider = new($"{mainKey}.nexttimedivider", 900);
    static readonly Setting<bool> keyEnabled = new($"{mainKey}.enabled", false);

    public Action? OnModelModuleDownloaded { get; set; }
    /// <summary>
    /// Kept in memory only, so a new run of the game starts again with the first interval.
    /// </summary>
    public int showsCount { get; private set; }

    public override void FillModelDescription(ModelDescription description)
    {
        base.FillModelDescription(description);
        for (var index = 0; index < VideoCount; index++)
        {
            description.AddDescription(VideoKey(index), NoName);
            description.AddDescription(ImageKey(index), NoName);
            description.AddDescription(StateKey(index), 0);
            description.AddDescription(FeatureKey(index), false);
        }
    }

    public override void OnModelDownloaded() => OnModelModuleDownloaded?.Invoke();

    public bool IsDidYouKnowEnabled() => Read(keyEnabled);

    public bool IsGoToFeatureEnabled(int index) => Read(FeatureKey(index), false);

    public int GetGoToState(int index) => Read(StateKey(index), 0);

    /// <summary>
    /// The name is escaped because it goes into the query: "a b.mp4" becomes "a%20b.mp4".
    /// </summary>
    public string GetVideoUrl(string videoName) =>
        $"{ConnectionInfoSingleton.get.GetUrl("didYouKnow")}DidYouKnow/VideoPath?filePath=didYouKnow/{Uri.EscapeDataString(videoName)}";

    public string GetPlayImageUrl(string imageName) => GetVideoUrl(imageName);

    /// <summary>
    /// Reads on until an index lacks the video or the image setting. A placeholder name only drops
    /// its own pair: if entries 0 and 2 are named and 1 is not, the result has two pairs, and entry
    /// 2 stands at position 1.
    /// </summary>
    public (string Video, string Image)[] GetVideoImagePairNames() =>
    [
        .. Enumerable.InfiniteSequence(0, 1)
            .TakeWhile(index => settings.HasString(VideoKey(index)) && settings.HasString(ImageKey(index)))
            .Select(index => (Video: Read(VideoKey(index), NoName), Image: Read(ImageKey(index), NoName)))
            .Where(pair => pair is (not NoName, not NoName)),
    ];

    /// <summary>Never in the first session. A yes counts as a popup shown.</summary>
    public bool HasToShowDidYouKnow(float passedTime)
    {
        // With the defaults 600 and 900, the popups fall due once the passed time exceeds 600,
        // then 1500, then 2400.
        var schedule = new ReminderSchedule(Read(keyFirstTime), Read(keyNextTimeDivider));
        if (PlayerSession.GetSessionNo() <= 1 || !IsDidYouKnowEnabled() || !schedule.IsDue(passedTime, showsCount))
            return false;
        // Reached only on a yes, so asking too early does not move the schedule.
        showsCount++;
        return true;
    }

    static string VideoKey(int index) => $"{mainKey}.{index}.videoname";

    static string ImageKey(int index) => $"{mainKey}.{index}.playimagename";

    static string StateKey(int index) => $"{mainKey}.{index}.gotofeature.state";

    static string FeatureKey(int index) => $"{mainKey}.{index}.gotofeature.enabled";
}
