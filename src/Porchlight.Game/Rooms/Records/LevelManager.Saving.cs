using System.Globalization;
using R3;

namespace Porchlight.Rooms;

// The records on the disk and on the server. Posts are never retried, so a mark remembers that the server's copy is behind.
public sealed partial class LevelManager
{
    public const string LEVELS_SAVE_KEY = "levels_save_key";

    const string UnsentKey = "levels_unsent";

    // Marks a room that pieces put back have come into since the player last bought one there.
    const string PutBackKey = "pieces.put.back.{0}";

    static readonly DataNotice RoomsSetAside =
        new DataNotice("saving.rooms.set.aside", "Your saved rooms could not be read. The server gives them back.")
            .OrWhenServerLostToo("saving.rooms.set.aside.afresh",
                "Your saved rooms and the server's records could not be read. Your rooms start again, empty.");

    public static readonly DataNotice PiecesTakenBack = new DataNotice("saving.pieces.taken.back",
        "The server has no record of some pieces in your rooms, so they have been taken back. Your coins match the server's.").AtRest();

    public static readonly DataNotice StyleTakenBack = new DataNotice("saving.style.taken.back",
        "The server did not sell a style that you chose, so the piece is back in its plain style. Nothing was charged.").AtRest();

    public static readonly DataNotice StoryStyleTakenBack = new DataNotice("saving.story.style.taken.back",
        "The server has no record of a style that you chose in the story, so it has been taken back. Nothing was charged. Hold the mouse button on the piece to choose again.").AtRest();

    readonly Dictionary<int, LevelRuntimeData> records = [];
    readonly Subject<Unit> replaced = new();
    readonly Subject<Unit> lockedAgain = new();

    public IReadOnlyDictionary<int, LevelRuntimeData> playerLevels => records;

    /// <summary>Raised when all records have changed at once, as by the server's copy. They remain the same objects.</summary>
    public Observable<Unit> recordsReplaced => replaced;

    /// <summary>Raised when pieces taken back have locked rooms again, after <see cref="recordsReplaced"/>.</summary>
    public Observable<Unit> roomsLockedAgain => lockedAgain;

    static bool HasUnsentChanges
    {
        get => PreferencesHelper.GetBool(UnsentKey);
        set => PreferencesHelper.SetBool(UnsentKey, value);
    }

    public LevelRuntimeData GetPlayerLevel(int index)
    {
        if (!records.ContainsKey(index))
            Log.Info("reset of placing data");
        return RecordAt(index);
    }

    public string GetPlayerLevels() => RoomSave.Write(records);

    public void SaveLevels() => Preferences.SetString(LEVELS_SAVE_KEY, GetPlayerLevels());

    /// <summary>Takes over the server's copy, unless it lacks changes made here and the server does not insist.</summary>
    public void LoadPlayerLevels(string? levels, bool isForced)
    {
        var copy = RoomSave.Read(levels ?? "");
        if (copy is null && !string.IsNullOrEmpty(levels))
            Log.Error("The server's copy of the rooms could not be read.");

        if (copy is not null && (isForced || !HasUnsentChanges))
            ApplyServerCopy(copy);
        else if (HasUnsentChanges)
            Get<PlayerDataManager>().SaveLevels();
    }

    /// <summary>The server has stored these records.</summary>
    public void OnLevelsPosted(string levels)
    {
        if (levels == GetPlayerLevels())
            HasUnsentChanges = false;
    }

    public void ClearDirty() => BadServer.get.ClearLevelsDirty();

    /// <summary>Every piece that the rooms hold, as the server names it: "{room}.{category or task}".</summary>
    public IEnumerable<string> PiecesBought() =>
        RoomList.All.Where(room => records.ContainsKey(room.index))
            .SelectMany(room => records[room.index].boughtItems.Select(piece => $"{room.name}.{piece}"));

    /// <summary>
    /// Takes these pieces out of the rooms, as the server names them, and tells the player; the others stay. Where the server's
    /// books were weighed whole, a room that only the pieces taken back had opened is locked again.
    /// </summary>
    public void TakeBack(IReadOnlyCollection<string> pieces, string why, bool locksRooms = false)
    {
        var taken = new List<string>();
        foreach (var room in RoomList.All.Where(room => records.ContainsKey(room.index)))
        {
            foreach (var piece in records[room.index].boughtItems.Where(piece => pieces.Contains($"{room.name}.{piece}")).ToList())
            {
                records[room.index].TakeBack(room.name, piece);
                taken.Add($"{room.name}.{piece}");
            }
        }

        if (taken.Count == 0)
            return;

        var locked = locksRooms && LockRoomsNoLongerReached();
        Log.Info($"The rooms held {string.Join(", ", taken)}, which the server has not sold, since {why}; they were taken back.");
        DataNotices.Post(PiecesTakenBack);
        replaced.OnNext(Unit.Default);
        if (locked)
            lockedAgain.OnNext(Unit.Default);
    }

    /// <summary>
    /// Puts into the rooms the pieces that the server has sold and they lack, as the server names them, as after the saved game was
    /// lost and the server's copy of the rooms was behind its books. The server would charge none of them again.
    /// </summary>
    public void PutBack(IReadOnlyCollection<string> pieces, string why)
    {
        var put = new List<string>();
        foreach (var piece in pieces)
        {
            if (RoomOf(piece) is not { } room)
                continue;
            var record = RecordAt(room.index);
            var item = piece[(room.name.Length + 1)..];
            if (record.WasCategoryBought(item))
                continue;
            record.PutBack(item);
            PreferencesHelper.SetBool(PutBackKey.Formatted(room.name), true);
            put.Add(piece);
        }

        if (put.Count == 0)
            return;

        Log.Info($"The rooms lacked {string.Join(", ", put)}, which the server has sold, since {why}; they were put back.");
        replaced.OnNext(Unit.Default);
    }

    /// <summary>
    /// Whether pieces put back have come into the room since the player last bought one there. A room that they fill was finished
    /// before the saved game was lost, so it finishes again without its outro; one that the player's own purchase fills plays it.
    /// </summary>
    public static bool HasPiecesPutBack(string roomName) => PreferencesHelper.GetBool(PutBackKey.Formatted(roomName));

    internal static void OnBoughtByPlayer(string roomName) => PreferencesHelper.SetBool(PutBackKey.Formatted(roomName), false);

    /// <summary>
    /// Marks as bought the styles that the server has sold and the rooms lack, as the server names them ("{room}.{category}.{index}"),
    /// of pieces that the rooms hold, as after the piece was taken back and put back. The piece stays in the style that it stands in,
    /// and the style panel offers the style as the player's own, since the server would charge nothing for it again.
    /// </summary>
    public void PutBackStyles(IReadOnlyCollection<string> styles, string why)
    {
        var put = new List<string>();
        foreach (var style in styles)
        {
            var dot = style.LastIndexOf('.');
            if (dot <= 0 || RoomOf(style[..dot]) is not { } room || records.GetValueOrDefault(room.index) is not { } record
                || !int.TryParse(style[(dot + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out _))
                continue;
            var category = style[(room.name.Length + 1)..dot];
            if (!record.WasCategoryBought(category) || record.IsPremiumBought(style))
                continue;
            record.OnPremiumBought(style);
            put.Add(style);
        }

        if (put.Count == 0)
            return;

        Log.Info($"The rooms lacked the styles {string.Join(", ", put)}, which the server has sold, since {why}; they were put back.");
        replaced.OnNext(Unit.Default);
    }

    /// <summary>The room of a piece or style as the server names it. Room names hold dots, so the longest that begins it is its room.</summary>
    public static LevelData? RoomOf(string name) =>
        RoomList.All.Where(room => name.StartsWith($"{room.name}.", StringComparison.Ordinal)).MaxBy(room => room.name.Length);

    // The server sells a room's pieces once the player has come to it: it is the first, holds a piece, or the one before is
    // finished. A room that the pieces taken back leave short of that is locked again, or every piece of it would be refused.
    bool LockRoomsNoLongerReached()
    {
        var locked = false;
        foreach (var room in RoomList.All.Where(room => room.index > 0 && records.ContainsKey(room.index)))
        {
            var record = records[room.index];
            if (record.isUnlocked && record.boughtItems.Count == 0 && records.GetValueOrDefault(room.index - 1) is not { isFinished: true })
                (record.isUnlocked, locked) = (false, true);
        }

        return locked;
    }

    /// <summary>The styles held that cost superstars, by room, piece and style, of pieces that the rooms hold.</summary>
    public IEnumerable<(string room, string category, int style)> PaidStylesHeld()
    {
        var prices = Get<ModelManager>().items;
        foreach (var room in RoomList.All.Where(room => records.ContainsKey(room.index)))
        {
            var record = records[room.index];
            foreach (var category in record.boughtItems)
            {
                foreach (var style in Enumerable.Range(0, ItemChooserTemplate.Styles))
                {
                    if (record.IsPremiumBought(GetPremiumItemString(room.name, category, style))
                        && prices.GetCostOfFurniture(room.name, category, style) != 0)
                        yield return (room.name, category, style);
                }
            }
        }
    }

    /// <summary>
    /// Takes back a style of a piece, as the server names the piece ("{room}.{category}"), and tells the player. Where it stands,
    /// the piece goes back to its first style that costs nothing or that is still held.
    /// </summary>
    public void TakeBackStyle(string piece, int style, string why, DataNotice? notice = null)
    {
        if (RoomOf(piece) is not { } room || !records.ContainsKey(room.index))
            return;

        var (record, category) = (records[room.index], piece[(room.name.Length + 1)..]);
        var prices = Get<ModelManager>().items;
        var plain = Enumerable.Range(0, ItemChooserTemplate.Styles).Where(other => other != style).FirstOrDefault(other =>
            prices.GetCostOfFurniture(room.name, category, other) == 0 || record.IsPremiumBought(GetPremiumItemString(room.name, category, other)));
        if (!record.TakeBackStyle(GetPremiumItemString(room.name, category, style), category, style, plain))
            return;

        Log.Info($"The rooms held the style {piece}.{style}, which the server has not sold, since {why}; it was taken back, and "
            + $"the piece stands in style {plain}.");
        DataNotices.Post(notice ?? StyleTakenBack);
        replaced.OnNext(Unit.Default);
    }

    public void ValidateAllLevelsArePresent()
    {
        for (var index = 0; index < GetLevelCount(); index++)
            RecordAt(index);
    }

    void LoadLevels()
    {
        var text = Preferences.GetString(LEVELS_SAVE_KEY);
        if (RoomSave.Read(text) is { } saved)
            TakeOver(saved);
        else if (text.Length > 0)
            SetAside(text);
    }

    static void SetAside(string unreadable)
    {
        var key = $"{LEVELS_SAVE_KEY}.unreadable-{Misc.GetTimeStamp()}";
        Preferences.SetString(key, unreadable);
        Preferences.SetString(LEVELS_SAVE_KEY, "");
        HasUnsentChanges = false;
        Log.Error($"The saved rooms could not be read. They were set aside in the saved game as \"{key}\", and the rooms are "
            + "taken from the server's copy.");
        DataNotices.Post(RoomsSetAside.KeptAt(KeptCopy.InSavedGame()));
    }

    void ApplyServerCopy(Dictionary<int, LevelRuntimeData> copy)
    {
        var before = GetPlayerLevels();
        var held = PiecesBought().ToHashSet(StringComparer.Ordinal);
        SkipOutrosOfRoomsFinishedIn(copy);
        TakeOver(copy);
        if (levels.ContainsKey(0))
            UnlockFirstLevel();

        SaveLevels();
        HasUnsentChanges = false;
        ClearDirty();
        TellOfPiecesGone(held);
        if (GetPlayerLevels() != before)
            replaced.OnNext(Unit.Default);
    }

    // The server's copy is the rooms' story, and a piece that the player saw placed and that it lacks goes with it: that is a
    // piece taken back as much as one that the server turns down, and the player is told alike.
    void TellOfPiecesGone(HashSet<string> held)
    {
        held.ExceptWith(PiecesBought());
        if (held.Count == 0)
            return;

        Log.Info($"The rooms held {string.Join(", ", held.Order(StringComparer.Ordinal))}, which the server's copy of them lacks; they were taken back.");
        DataNotices.Post(PiecesTakenBack);
    }

    // Their rewards were paid where they were finished.
    void SkipOutrosOfRoomsFinishedIn(Dictionary<int, LevelRuntimeData> copy)
    {
        foreach (var room in RoomList.All)
        {
            if (copy.GetValueOrDefault(room.index) is { isFinished: true } && !RecordAt(room.index).isFinished)
                LevelRepresentationCanvas.MarkOutroShown(room.name);
        }
    }

    void TakeOver(Dictionary<int, LevelRuntimeData> others)
    {
        foreach (var index in records.Keys.Union(others.Keys).ToList())
            RecordAt(index).TakeOver(others.GetValueOrDefault(index) ?? new());
    }

    // This is no progress, so it must not make a new installation's empty records outweigh the server's copy.
    void UnlockFirstLevel()
    {
        if (records.GetValueOrDefault(0) is not { isUnlocked: false } first)
            return;

        first.UnlockQuietly();
        SaveLevels();
    }

    LevelRuntimeData RecordAt(int index)
    {
        if (records.TryGetValue(index, out var record))
            return record;

        record = records[index] = new();
        record.dirtyData.Subscribe(OnLevelDirty).AddTo(this);
        return record;
    }

    void OnLevelDirty(LevelRuntimeData record)
    {
        HasUnsentChanges = true;
        SaveLevels();
    }
}
