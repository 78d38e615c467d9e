using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>The level browser: a button at the foot of the level screen that opens a panel with a field, its buttons and the list.</summary>
public static class LoadLevelsMenuTemplate
{
    const float PanelWidth = 860;
    const float PanelHeight = 940;
    const float FieldWidth = 700;
    const float ButtonWidth = 330;
    const float ButtonHeight = 96;
    const float RowHeight = 84;
    const float RowGap = 10;

    // The list fills from five rows above the row that it takes for the top one, which overshoots by up to a view's height near
    // the end; a view of five rows is always filled.
    const float ListHeight = 5 * RowHeight + 4 * RowGap;

    /// <summary>Shown in developer mode only; its root stays active to switch it.</summary>
    public static SceneObject Build() =>
        Box("LevelBrowser",
            Box("Browser",
                TextButton("OpenLevels", ("devtools.levels.open", "Levels"), Tone.Grey, 180, 64).Docked(Alignment.Right, -10, -250)
                    .Out(out Button open),
                Cover("LoadedLevels", Palette.Dim).Containing(
                    TitledPanel(new(PanelWidth, PanelHeight), ("devtools.levels.title", "Level files"),
                        Loader(out var path, out var local, out var web, out var fetch).Out(out var loader),
                        ScrollColumn(MenuSlotLevelData.Width, ListHeight, RowGap).Named("Slots").Out(out ScrollView scroll).Out(out var slots),
                        RedButton("CloseList", ("devtools.levels.close", "Close"), ButtonWidth, ButtonHeight).Out(out Button closeList))
                    .Containing(
                        CloseButton().Pinned(Alignment.TopRight, -26, -26).Out(out Button close),
                        AlertTemplate().Pinned(Alignment.Bottom, 0, 92).Out(out AlertShower alert)))
                .Out(out var loaded))
            .With(new LoadLevelsMenu
            {
                _inputField = path,
                _openLoadButton = open,
                _loaderButtonsPanel = loader,
                _loadedLevelsPanel = loaded,
                _levelsSlotsPanel = slots,
                _alerShower = alert,
                _localButton = local,
                _webButton = web,
                _downloadOnlyButton = fetch,
                _closeButtons = [close, closeList],
                _dataCacherTemplate = LoadLevelsMenuDataCacher.Template(),
                _slotTemplate = MenuSlotLevelData.Template(RowHeight),
                _slotEmptyRectTemplate = new SceneObject("Cell").Sized(MenuSlotLevelData.Width, RowHeight),
                _levelsPanelContentParent = scroll.Content,
                _content = scroll.Content,
                _viewport = scroll.Viewport,
                _scrollbar = scroll,
                _slotHeight = RowHeight,
                _slotSpace = RowGap,
            })
            .Out(out var browser))
        .With(new ActivateWhenDeveloper { objects = [browser] });

    static SceneObject Loader(out TextField path, out Button local, out Button web, out Button fetch) =>
        Box("Loader", PanelWidth - 112, 440,
            Column(20,
                TextInput("Path", ("devtools.levels.path", "Folder, or pack.tar.gz"), FieldWidth).Out(out path),
                TealButton("Local", ("devtools.levels.local", "Open folder"), FieldWidth, ButtonHeight).Out(out local),
                TealButton("Web", ("devtools.levels.web", "Download pack"), FieldWidth, ButtonHeight).Out(out web),
                TextButton("DownloadOnly", ("devtools.levels.fetch", "Only unpack"), Tone.Grey, ButtonWidth, ButtonHeight).Out(out fetch))
            .Docked(Alignment.Top));

    /// <summary>A dark plate with a message, which fades away.</summary>
    public static SceneObject AlertTemplate() =>
        Plate(PanelWidth - 80, 120,
            Paragraph("", PanelWidth - 140, 100, SmallSize).Stretched(30, 10, 30, 10).Change<Label>(text => (text.Color, text.IsRich) = (Palette.Cream, false))
                .Out(out Label text))
        .Named("Alert").With(new CanvasGroup { BlocksRays = false }, out var group).With(new AlertShower { group = group, label = text });
}
