using static Porchlight.Ui.Kit;

namespace Porchlight.Rooms;

/// <summary>The green button that leads to the next level, and says what kind of level that is.</summary>
public sealed class MinigameButton : Component
{
    const string BumpTrigger = "Bump";
    const string Resting = "Resting";
    const float Width = 400;
    const float Height = 156;

    // The first shine waits this long and then an interval, so that it does not meet the hub's own entrance.
    const float ShineOffset = 2;

    static readonly StateMachine bumping = new StateMachine(Resting)
        .State(Resting, 0.1f)
        .State(new AnimationClip(BumpTrigger, 1).Scale("", (0, 1), (0.2f, 1.1f), (0.45f, 1), (0.7f, 1.06f), (1, 1)), then: Resting)
        .On(BumpTrigger, to: BumpTrigger);

    public required Button button;
    public required Animator animator;
    public required SceneObject levelIndicator;
    public required SceneObject hardIndicator;
    public required SceneObject loopIndicator;
    public required SceneObject tournamentIndicator;
    public required NumberedText levelNumberText;

    /// <summary>The top of the button in the world, or of the badge that stands above it while that shows.</summary>
    public float Top => Math.Max(Owner.Rect.World.Top, hardIndicator.ActiveInScene ? hardIndicator.Rect.World.Top : float.MinValue);

    public static SceneObject Build() =>
        Box("PlayButton", Width, Height,
                BlankButton("Play", Tone.Green, Width, Height,
                        Lettering("").Named("Level").Stretched(30, 0, 30, 0).Out(out var level)
                            .With(new NumberedText { key = "room.play.level", english = "Level {0}" }, out var number),
                        Mode("Loop", "glyphs/play").Out(out var loop),
                        Mode("Tournament", "icons/trophy").Out(out var tournament),
                        HardTag().Pinned(Alignment.Top, 0, 8).Inactive().Out(out var hard))
                    .Out(out Button button).With(new Animator(bumping), out var animator)
                    .Change(play => play.Child("Face").With(new ImageHighlight { offset = ShineOffset, createMaterialInstance = true })))
            .With(new MinigameButton
            {
                button = button,
                animator = animator,
                levelIndicator = level,
                hardIndicator = hard,
                loopIndicator = loop,
                tournamentIndicator = tournament,
                levelNumberText = number,
            });

    public void Init(Action onClick, int levelNumber, bool isHard, bool isLoop)
    {
        button.AddClickListener(onClick);
        UpdateData(levelNumber, isHard, isLoop);
    }

    public void UpdateData(int levelNumber, bool isHard, bool isLoop)
    {
        var inTournament = Manager.Get<ModelManager>().misc.IsTournamentEnabled();
        levelNumberText.Show(levelNumber);
        levelIndicator.Active = !isLoop;
        hardIndicator.Active = isHard;
        loopIndicator.Active = isLoop && !inTournament;
        tournamentIndicator.Active = isLoop && inTournament;
    }

    public void ForceEnable() => Owner.Active = true;

    public void Bump() => animator.SetTrigger(BumpTrigger);

    // One line, shrunk to fit: a second line would run into the tag of a hard level.
    static SceneObject Lettering(Phrase text) =>
        Heading(text, 230, 66, Tone.Green.Outline()).Change<Label>(label => label.Wraps = false);

    static SceneObject Mode(string name, string icon) =>
        Row(gap: 8, Icon(icon, 84), Lettering(("room.play", "Play"))).Named(name).Inactive();

    static SceneObject HardTag() =>
        Badge(("room.play.hard", "Hard"), Tone.Red, width: 220).Named("Hard")
            .Change(tag => tag.Child("Text").Stretched(44, 0, 14, 3))
            .Containing(Icon("icons/hard", 76).Pinned(Alignment.Left, 6, 6));
}
