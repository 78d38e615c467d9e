namespace Porchlight.Headless;

// The levels' lessons. A game has the shipped ones only if its setup says GivesLessons.
public sealed partial class TestGame
{
    const string LessonLine = "SpeechBubble/Next";
    const string LessonBalloon = "SpeechBubble/Balloon";
    const string LessonBalloonTap = "SpeechBubble/Balloon/Surface/Tap";
    const int MostLessonPrompts = 30;

    /// <summary>Whether the lesson waits for the player: with a line, a lifted button or a pointing hand.</summary>
    public bool IsLessonPrompting =>
        CanClick(LessonLine) || CanClick(LessonBalloonTap) || LiftedButton is not null || (IsBoardCalm && CanAim && (Hands.Count > 0 || OpenCells is not null));

    /// <summary>The cells that a line, still up, asks to move and has opened for it; a player sees them lit.</summary>
    List<Int2>? OpenCells => IsShown(LessonBalloon) && !CanClick(LessonLine) && !CanClick(LessonBalloonTap) && Slot.interactive is { Count: > 0 } cells ? cells : null;

    static List<DialogueHelper> Hands => ILiveContent.GetAll<DialogueHelper>(hand => hand.slots.Count > 0);

    static SceneObject? LiftedButton =>
        Manager.Get<OverlayManager>().overlay.selector is { Owner.Active: true } selector ? selector.selectedObject : null;

    static bool CanAim =>
        BoosterAssistant.main.currentLogic is null || ControlAssistant.main.GetMode() == ControlAssistant.ControlMode.Click;

    /// <summary>Installs a lesson as a level package would. A text board's name is "test".</summary>
    public TestGame WithLesson(string levelName, string xml)
    {
        UntilLevelsInstalled();
        DataFolder.WriteText($"Levels/Dialogues/{levelName}.xml", xml);
        return this;
    }

    public TestGame UntilLessonPrompts() => Until(() => !Dialogue.isDialogActive || IsLessonPrompting);

    /// <summary>Does the one thing that the lesson shows, knowing no more of it than a player does.</summary>
    public TestGame FollowPrompt()
    {
        if (CanClick(LessonLine))
            return Click(LessonLine);
        if (CanClick(LessonBalloonTap))
            return Click(LessonBalloonTap);
        if (LiftedButton is { } button)
            return Click(button).Until(() => LiftedButton is null);

        var shown = Hands.ConvertAll(hand => hand.slots);
        foreach (var cells in shown.Count > 0 ? shown : OpenCells is { } open ? [open] : [])
            (cells is [var from, .., var to] ? Drag((from.x, from.y), (to.x, to.y)) : Tap((cells[0].x, cells[0].y))).Seconds(CalmSeconds);
        return this;
    }

    /// <summary>Follows the level's lesson, if it has one, to its end.</summary>
    public TestGame FollowLesson()
    {
        for (var prompts = 0; UntilLessonPrompts().IsLessonPrompting; prompts++)
        {
            if (prompts == MostLessonPrompts)
                throw Failure("The lesson does not go on.");
            FollowPrompt();
        }

        return UntilSettled();
    }

    void SupplyLessons() => Dialogue.BuiltInSource = name => Setup.GivesLessons ? Dialogue.ReadShipped(name) : null;
}
