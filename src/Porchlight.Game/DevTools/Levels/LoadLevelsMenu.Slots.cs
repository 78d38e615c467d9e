namespace Porchlight.DevTools;

// The list: an empty cell for every level, and a small pool of rows that move into the cells near the view.
public sealed partial class LoadLevelsMenu
{
    public const int LIMIT_MAX_POOLING_ELEMENTS_FOR_SHOWING = 15;

    const int FreeIndex = -1;

    public required SceneObject _slotTemplate;
    public required SceneObject _slotEmptyRectTemplate;

    /// <summary>The column that lays out the cells; the same object as <see cref="_content"/>.</summary>
    public required SceneObject _levelsPanelContentParent;

    public required SceneObject _content;
    public required SceneObject _viewport;

    /// <summary>Scrolls the cells; its vertical position is 1 at the top and 0 at the bottom.</summary>
    public required ScrollView _scrollbar;

    public float _slotHeight = 84;
    public float _slotSpace = 10;

    // Fifteen rows are filled at a time, so ten would leave cells blank.
    public int _slotsForPooling = 16;
    public int _startRangeOffset = 5;

    int _slotsForShowing = 10;
    readonly Dictionary<int, SceneObject> _emptySlots = [];
    readonly Queue<SceneObject> _disabledEmptySlots = [];
    Dictionary<MenuSlotLevelData, AnchoredRect>? _pooledSlots;
    Dictionary<MenuSlotLevelData, int>? _pooledSlotsIndexes;
    int _startRange;
    int _endRange;

    /// <summary>The rows of the list filled last, from the first to one past the last.</summary>
    public (int Start, int End) shownRange => (_startRange, _endRange);

    /// <summary>
    /// The cells to fill for a scroll position: from a few above the cell at the top of the view, as many as are shown at a time,
    /// and never past the last one.
    /// </summary>
    public static (int Start, int End) RangeFor(float scroll, float contentHeight, float rowPitch, int cells, int showing, int offset)
    {
        var top = Math.Clamp((int)Math.Round((1 - scroll) * contentHeight / rowPitch, MidpointRounding.ToEven), 0, cells);
        var first = top - offset;
        var start = Math.Max(first, 0);
        return cells < top + showing - offset ? (start, Math.Min(first + showing, cells)) : (start, start + showing);
    }

    /// <summary>Lists the levels of a folder and calls <paramref name="onListed"/>; otherwise alerts.</summary>
    public void LoadLevelsSlots(string path, Action onListed)
    {
        if (LevelsFilesLoader.LoadLevelsFiles(path, ShowAlert) is not { } found)
        {
            ShowAlert("Failed to load levels files");
            return;
        }

        _levels = found;
        _slotsForShowing = Math.Min(_levels.Count, LIMIT_MAX_POOLING_ELEMENTS_FOR_SHOWING);
        FreePool();
        MatchCellsToLevels();
        FillPool();

        _scrollbar.Scrolled.Clear();
        _scrollbar.Scrolled.Add(position => UpdateRange(position.Y));
        _scrollbar.VerticalPosition = 1;
        UpdateRange(1);
        onListed();
    }

    void FreePool()
    {
        if (_pooledSlots is null)
            return;

        foreach (var row in _pooledSlots.Keys.ToList())
        {
            if (!row.Exists())
            {
                _pooledSlots.Remove(row);
                _pooledSlotsIndexes!.Remove(row);
                continue;
            }

            row.Owner.SetParent(_levelsPanelContentParent, keepWorldPlace: false);
            row.Owner.Active = false;
            _pooledSlotsIndexes![row] = FreeIndex;
        }
    }

    void MatchCellsToLevels()
    {
        var count = _levels.Count;
        for (var key = 0; key < count; key++)
        {
            if (!_emptySlots.ContainsKey(key))
                _emptySlots[key] = TakeCell();
        }

        foreach (var key in _emptySlots.Keys.Where(key => key >= count).Order().ToList())
        {
            _emptySlots[key].Active = false;
            _disabledEmptySlots.Enqueue(_emptySlots[key]);
            _emptySlots.Remove(key);
        }

        // Cells come back from the queue in the order in which they left, so that the column shows them by their keys.
        foreach (var (key, cell) in _emptySlots)
            cell.SiblingIndex = key;
    }

    SceneObject TakeCell()
    {
        if (_disabledEmptySlots.TryDequeue(out var cell))
        {
            cell.Active = true;
            return cell;
        }

        cell = _slotEmptyRectTemplate.Clone(_levelsPanelContentParent);
        cell.Rect.SizeDelta = new(MenuSlotLevelData.Width, _slotHeight);
        return cell;
    }

    void FillPool()
    {
        if (_pooledSlots is not { Count: > 0 })
            (_pooledSlots, _pooledSlotsIndexes) = ([], []);

        while (_pooledSlots.Count < _slotsForPooling)
        {
            var row = _slotTemplate.Clone(_levelsPanelContentParent);
            row.Active = false;
            var slot = row.Require<MenuSlotLevelData>();
            _pooledSlots[slot] = row.Rect;
            _pooledSlotsIndexes![slot] = FreeIndex;
        }
    }

    void UpdateRange(float scroll)
    {
        if (_pooledSlotsIndexes is null)
            return;

        LayoutDriver.Rebuild(_content);
        (_startRange, _endRange) = RangeFor(scroll, _content.Rect.Height, _slotHeight + _slotSpace, _emptySlots.Count, _slotsForShowing,
            _startRangeOffset);

        foreach (var (row, index) in _pooledSlotsIndexes.ToList())
        {
            if (index != FreeIndex && !InRange(index))
                _pooledSlotsIndexes[row] = FreeIndex;
        }

        ReclaimVisibleRows();
        for (var i = 0; i < Math.Min(_endRange - _startRange, _slotsForShowing); i++)
        {
            if (_emptySlots.GetValueOrDefault(_startRange + i) is { Children.Count: 0 } cell)
                Fill(cell, _startRange + i);
        }
    }

    // A freed row still sits in its cell and shows its level; once that cell is back in range it is taken again, not reused.
    void ReclaimVisibleRows()
    {
        var keyOfCell = _emptySlots.ToDictionary(entry => entry.Value, entry => entry.Key);
        var indexes = _pooledSlotsIndexes!;
        foreach (var (row, index) in indexes.ToList())
        {
            if (index == FreeIndex && row.Owner.Parent is { } cell && keyOfCell.TryGetValue(cell, out var key) && InRange(key))
                indexes[row] = key;
        }
    }

    void Fill(SceneObject cell, int index)
    {
        var indexes = _pooledSlotsIndexes!;
        if (indexes.FirstOrDefault(entry => !InRange(entry.Value)).Key is not { } row)
        {
            ShowAlert("Can't show one of the slots. All other slots become sad and went home. Sorry.");
            return;
        }

        row.Owner.SetParent(cell, keepWorldPlace: false);
        _pooledSlots![row].Stretch(0, 0, 0, 0);
        indexes[row] = index;
        row.Setup(_levels[index]);
        row.Owner.Active = true;
    }

    bool InRange(int index) => index >= _startRange && index <= _endRange;
}
