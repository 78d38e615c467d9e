using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>One row of the level browser. A click ends the level being played, and starts the row's level in its place.</summary>
public sealed class MenuSlotLevelData : Component
{
    public const float Width = 640;

    public required Label _levelName;
    public required Button _loadLevelButton;

    LevelDesign? _levelDesign;

    public LevelDesign? levelDesign => _levelDesign;

    public static SceneObject Template(float height) =>
        TextButton("LevelRow", "", Tone.Teal, Width, height).Out(out Button button).Out(out Label name)
            .With(new MenuSlotLevelData { _levelName = name, _loadLevelButton = button });

    /// <summary>Shows the number and the name, as in "12.L12".</summary>
    public void Setup(LevelDesign design)
    {
        _levelDesign = design;
        _levelName.Text = $"{design.number}.{design.name}";
    }

    protected override void OnCreated() => _loadLevelButton.AddClickListener(StartLevel);

    void StartLevel() => States.Minigame.EndMinigame(() =>
    {
        if (_levelDesign is null)
            return;
        LoadLevelsMenu.StartMinigame(_levelDesign);
        BoardCameras.Raise();
    });
}
