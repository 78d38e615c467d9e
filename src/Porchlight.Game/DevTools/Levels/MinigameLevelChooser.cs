using System.Globalization;
using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>
/// A number field for developers that sets the player's current level, or the level of the endless loop, so that the ordinary
/// play button starts it. It marks multi-level levels with "M" and hard ones with "H".
/// </summary>
public sealed class MinigameLevelChooser : Component
{
    public required TextField inputField;
    public required Button upButton;
    public required Button downButton;
    public required Label multilevelLabel;
    public required Label hardlevelLabel;

    /// <summary>Edits the loop level instead of the current level.</summary>
    public bool isLoop;

    static MinigameManager Progress => Manager.Get<MinigameManager>();

    // The hub's play button names the level it starts, so it follows the choice.
    int Value
    {
        get => isLoop ? Progress.currentLoopLevel : Progress.currentLevel;
        set
        {
            if (isLoop)
                Progress.currentLoopLevel = value;
            else
                Progress.currentLevel = value;
            if (Manager.Get<StateMachineManager>().currentState is States.RoomGameplay hub)
                hub.RefreshNextLevel();
        }
    }

    /// <summary>The choosers of the current level and of the loop's, side by side, for the hub's developer controls.</summary>
    public static SceneObject DeveloperChoosers() =>
        Row(16,
                Build("LevelChooser", ("devtools.levels.current", "Level"), isLoop: false),
                Build("LoopLevelChooser", ("devtools.levels.loop", "Loop"), isLoop: true))
            .Named("LevelChoosers");

    public static SceneObject Build(string name, Phrase caption, bool isLoop) =>
        Plate(560, 96,
            Row(8,
                Heading(caption, 150, SmallSize),
                TextButton("Down", "-", Tone.Grey, 72, 72).Out(out Button down),
                TextInput("Level", "", 130, 72).Out(out TextField field),
                TextButton("Up", "+", Tone.Grey, 72, 72).Out(out Button up),
                Heading("", 40, SmallSize).Out(out Label multilevel),
                Heading("", 40, SmallSize).Out(out Label hard)))
        .Named(name)
        .With(new MinigameLevelChooser
        {
            inputField = field,
            upButton = up,
            downButton = down,
            multilevelLabel = multilevel,
            hardlevelLabel = hard,
            isLoop = isLoop,
        });

    protected override void OnCreated()
    {
        ShowValue();
        upButton.AddClickListener(() => Step(1));
        downButton.AddClickListener(() => Step(-1));
        inputField.Changed.Add(OnTextChanged);
        ShowValue();
    }

    void Step(int by)
    {
        Value += by;
        ShowValue();
    }

    void ShowValue() => inputField.Text = Value.ToString(CultureInfo.InvariantCulture);

    void OnTextChanged(string text)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            ShowValue();
            return;
        }

        Value = number;
        var design = isLoop ? Progress.GetLoopDesignAt(number) : Progress.GetDesignAt(number);
        multilevelLabel.Text = design is { IsMultiLevel: true } ? "M" : "";
        if (design is not null)
            hardlevelLabel.Text = Manager.Get<ModelManager>().levels.GetMinigameType(design.name.ToUpperInvariant()) ? "H" : "";
    }
}
