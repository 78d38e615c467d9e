using System.Xml.Linq;
using Porchlight.States;

namespace Porchlight.Tests.StoryTests;

public class LessonTests
{
    const string OneSwap = """
        <lesson>
          <ActionLimitInteraction slots="(3, 0);(2, 0)"/>
          <ActionHighlightSlots slots="(3, 0);(2, 0)"/>
          <ActionHelper slots="(3, 0);(2, 0)"/>
          <ActionWaitNextMove/>
          <ActionSay text="Never dismissed"/>
        </lesson>
        """;

    public static TheoryData<string, int> ShippedLessons =>
        [.. from name in ShippedNames from seed in (int[])[1, 2] select (name, seed)];

    static IEnumerable<string> ShippedNames => Resources.FilesIn("dialogues", "*.xml").Select(path => Path.GetFileNameWithoutExtension(path));

    [GameTheory, MemberData(nameof(ShippedLessons))]
    public void Every_shipped_lesson_can_be_completed_on_any_seed(string levelName, int seed)
    {
        var game = EnterShipped(levelName, seed);
        var steps = Dialogue.GetActionList(levelName);
        Assert.Equal(XElement.Parse(Dialogue.ReadShipped(levelName)!).Elements().Count(), steps.Count);
        Assert.All(steps.OfType<ActionSay>(), line => Assert.NotEqual(line.key, Texts.Get(line.key, line.key)));
        if (steps.Exists(step => step is ActionWaitNextMove))
            AssertNothingIsLeftToChance(game, levelName);

        game.FollowLesson();

        Assert.Equal(steps.Count(step => step is ActionWaitNextMove), SessionInfo.current.burnedMoves);
        Assert.False(SessionInfo.current.IsCompleteTarget());
        AssertFreeToPlay(game);
    }

    [GameTheory]
    [InlineData("garden-path", ChipNames.LineV), InlineData("porch-steps", ChipNames.Rocket), InlineData("delivery-day", ChipNames.GrayBomb)]
    [InlineData("lantern-light", ChipNames.ColorBomb), InlineData("cellar-door", ChipNames.Plus)]
    public void The_forced_swap_makes_the_chip_that_the_lesson_speaks_of(string levelName, string chip)
    {
        var game = EnterShipped(levelName, seed: 3);
        while (SessionInfo.current.burnedMoves == 0)
            game.UntilLessonPrompts().FollowPrompt();

        game.Until(() => ILiveContent.Contains<IChip>(made => made.Owner.Name == chip), seconds: 1);
    }

    // The swap that a line asked for only closed the line, and had to be made again under the hand.
    [GameTheory, InlineData("front-gate"), InlineData("garden-path"), InlineData("fireworks-night")]
    public void The_swap_that_a_line_asks_for_is_taken_as_that_swap_while_the_line_is_up(string levelName)
    {
        var game = EnterShipped(levelName, seed: 1).UntilLessonPrompts();
        Assert.True(game.IsShown("SpeechBubble/Balloon") && !game.CanClick("SpeechBubble/Next"));
        var (from, to) = (Slot.interactive![0], Slot.interactive[^1]);

        game.Drag((from.x, from.y), (to.x, to.y)).Seconds(3);

        Assert.Equal(1, SessionInfo.current.burnedMoves);
        Assert.Empty(ILiveContent.GetAll<DialogueHelper>(hand => hand.slots.Count > 0));
        game.FollowLesson();
        Assert.Equal(Dialogue.GetActionList(levelName).Count(step => step is ActionWaitNextMove), SessionInfo.current.burnedMoves);
    }

    // The line about the chip just made took the first tap on that chip only as a tap on the line.
    [GameTheory]
    [InlineData("porch-steps", ChipNames.Rocket), InlineData("delivery-day", ChipNames.GrayBomb), InlineData("lantern-light", ChipNames.ColorBomb)]
    public void The_special_chip_that_the_last_line_speaks_of_goes_off_at_the_first_tap(string levelName, string chip)
    {
        var game = EnterShipped(levelName, seed: 1);
        while (SessionInfo.current.burnedMoves == 0)
            game.UntilLessonPrompts().FollowPrompt();
        game.UntilSettled().UntilLessonPrompts().Seconds(1);
        var made = Assert.Single(ILiveContent.GetAll<IChip>(content => content.Owner.Name == chip));
        Assert.True(game.IsShown("SpeechBubble/Balloon"));

        game.Tap((made.slot!.position.x, made.slot.position.y)).Seconds(2);

        Assert.True(made.IsDestroyed || made.slot is null, "the chip did not go off");
        game.UntilSettled();
        Assert.False(game.IsShown("SpeechBubble/Balloon"));
        Assert.False(Dialogue.isDialogActive);
        AssertFreeToPlay(game);
    }

    // The line that led to the booster's button took the first click on it, which then had to be made again.
    [GameTheory]
    [InlineData("two-sheds", "ObjectSwapBooster"), InlineData("window-panes", "GloveBooster"), InlineData("windy-yard", "TornadoBooster")]
    public void The_booster_that_a_line_leads_to_is_armed_by_the_first_click_while_the_line_is_up(string levelName, string booster)
    {
        var game = EnterShipped(levelName, seed: 1).UntilLessonPrompts().Seconds(2);
        Assert.True(game.IsShown("SpeechBubble/Balloon") && !game.CanClick("SpeechBubble/Next"));

        game.FollowPrompt().Seconds(1);

        Assert.Equal(booster, BoosterAssistant.main.GetCurrentBoosterName());
        Assert.False(game.IsShown("SpeechBubble/Balloon"));
        game.FollowLesson();
        Assert.Equal("", BoosterAssistant.main.GetCurrentBoosterName());

        // Once the lesson was over, the taught booster still showed its infinity and cost nothing for the rest of the level.
        var owned = game.Boosters.GetBoosterCount(booster);
        Assert.True(owned > 0);
        Assert.Equal($"{owned}", World.FindAll<BoosterCounterButton>().Single(button => button.Owner.Name == booster).counterText.Text);
        game.Boosters.UseBooster(booster);
        Assert.Equal(owned - 1, game.Boosters.GetBoosterCount(booster));
    }

    // A lost level played its whole lesson again at every retry, and the taught booster cost nothing all over again.
    [GameTheory, InlineData("delivery-day"), InlineData("window-panes")]
    public void A_lesson_played_to_its_end_is_not_played_again_at_a_retry(string levelName)
    {
        var game = EnterShipped(levelName, seed: 1).FollowLesson();

        game.Resign().Retry().Seconds(2);

        Assert.False(Dialogue.isDialogActive);
        Assert.False(game.IsShown("SpeechBubble/Balloon"));
        Assert.Empty(game.Rule.actionList);
        Assert.All(World.FindAll<BoosterCounterButton>(), button => Assert.DoesNotContain("<sprite", button.counterText.Text));
        AssertFreeToPlay(game);
    }

    // The teacher stood over the goals in the booster lessons, and a lifted button's dim greyed out the line that spoke of it. Moved to
    // the right, she then covered the board's right column, and a lifted button sat on her head, at 16:9 and at 4:3. Beside a full
    // column of boosters at 16:9 she stood over the lowest ones' counts. At 21:9 she stood beside the column and the bubble's tail
    // crossed it, over the tornado's count; moved to the left, the tail lay over the lower edge of the goals' panel. Sunk for the
    // tail, her face went below the screen at 4:3 in the firework and hamper lessons.
    [GameTheory, MemberData(nameof(ShippedNamesAtShapes))]
    public void The_teacher_shows_her_whole_face_at_a_readable_size_and_leaves_the_goals_the_board_the_boosters_and_a_lifted_button_in_view(
        string levelName, float aspect)
    {
        var game = EnterShipped(levelName, seed: 1, aspect);
        var (status, lifter) = (World.Find<MinigameStatusPanel>()!, Manager.Get<OverlayManager>().overlay.selector);
        var boosters = World.FindAll<BoosterCounterButton>().SelectMany(button => (SceneObject[])[button.Owner, button.counterHolder],
            (button, part) => (Name: $"{(part == button.Owner ? "the button" : "the count")} of {button.Owner.Name}", Part: part)).ToList();
        var panels = boosters.Concat<(string Name, SceneObject Part)>([("the moves", status.moveAnimator.Owner), ("the goals", status.goalPanel),
                ("the goals' panel", status.leftPanelImage.Owner), ("the level's number", status.levelPlate)]).ToList();
        var faults = new List<string>();
        for (var prompts = 0; game.UntilLessonPrompts().IsLessonPrompting && prompts < 30; prompts++)
        {
            game.Seconds(0.5);
            var (board, lifted) = (CellsOnScreen(), lifter is { Owner.Active: true, selectedObject: { } button } ? Canvas.ScreenRectOf(button) : default);
            foreach (var teacher in ActionCharacter.current.Values.Where(teacher => teacher.Owner.Active))
            {
                var figure = Canvas.ScreenRectOf(teacher.currentPose!.Owner.Children[0]);
                if (figure.Top - figure.Height * ChinFromTop < 0 || figure.X < 0 || figure.Right > Screen.Width)
                    faults.Add($"prompt {prompts + 1}: {teacher.Owner.Name} at {figure} shows her face only in part");
                if (figure.Height < ReadableHeight * Screen.Height)
                    faults.Add($"prompt {prompts + 1}: {teacher.Owner.Name} at {figure} is shrunk to a speck in the corner");
                faults.AddRange(new[]
                    {
                        ("the moves", Canvas.ScreenRectOf(status.moveAnimator.Owner)), ("the goals", Canvas.ScreenRectOf(status.goalPanel)),
                        ("the lifted button", lifted),
                    }
                    .Concat(boosters.Where(booster => booster.Part.ActiveInScene)
                        .Select(booster => (booster.Name, Canvas.ScreenRectOf(booster.Part))))
                    .Concat(board.Select(cell => ($"the cell at {cell}", cell)))
                    .Where(covered => covered.Item2.Width > 0 && figure.Overlaps(covered.Item2))
                    .Select(covered => $"prompt {prompts + 1}: {teacher.Owner.Name} at {figure} covers {covered.Item1}").Take(1));
            }

            if (TailOnScreen(game) is [var tip, var left, var right])
            {
                var grazed = Grazed.GetValueOrDefault((levelName, aspect));
                faults.AddRange(panels.Where(panel => panel.Part.ActiveInScene && Canvas.ScreenRectOf(panel.Part).Overlaps(tip, left, right))
                    .Where(panel => panel.Name != grazed || ShareUnder(Canvas.ScreenRectOf(panel.Part), tip, left, right) > 0.05f)
                    .Select(panel => $"prompt {prompts + 1}: the bubble's tail to {tip} crosses {panel.Name}").Take(1));
            }

            if (lifter.Owner.Active && game.IsShown("SpeechBubble/Balloon"))
                Assert.Equal(0, lifter.Owner.Require<Image>().Color.A);
            game.FollowPrompt();
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.False(Dialogue.isDialogActive);
        Assert.Equal(Palette.Dim, lifter.Owner.Require<Image>().Color);
    }

    // The level's number may give way to a teacher large enough to read, but she is never shrunk to a speck in the corner to spare
    // it: at 16:9 the firework's, the bulb's and the hamper's lessons left her a fifth of the screen tall, her bubble's tail a long
    // wedge from the corner.
    const float ReadableHeight = 0.25f;

    // Where no place keeps everything clear, the one that hides the least: at 16:9 the lifted firework and its hand fill the right
    // corner, and the level's number stands over the left one, so the tail may pass over a corner of the number.
    static readonly Dictionary<(string, float), string> Grazed = new() { [("laundry-chute", 16f / 9)] = "the level's number" };

    // How much of a rectangle the triangle lies over, counted at a grid of points.
    static float ShareUnder(Rect rect, Vector2 a, Vector2 b, Vector2 c)
    {
        const int Steps = 40;
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        var under = 0;
        for (var i = 0; i < Steps; i++)
        {
            for (var j = 0; j < Steps; j++)
            {
                var point = rect.Min + rect.Size * new Vector2((i + 0.5f) / Steps, (j + 0.5f) / Steps);
                var (ab, bc, ca) = (Side(a, b, point), Side(b, c, point), Side(c, a, point));
                under += (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0) ? 1 : 0;
            }
        }
        return (float)under / (Steps * Steps);
    }

    // How far down her picture the teacher's chin lies, in every pose.
    const float ChinFromTop = 379f / 860;

    // The corners of the shown bubble's tail, as it is drawn: its tip at the speaker, then the two ends of its wide side in the
    // balloon's middle, in the screen's pixels.
    static Vector2[] TailOnScreen(TestGame game)
    {
        if (!game.IsShown("SpeechBubble/Balloon")
            || game.FindAll("SpeechBubble/Balloon/Arrow").Find(arrow => arrow.ActiveInScene) is not { } arrow)
            return [];
        var canvas = arrow.FindInParents<Canvas>()!;
        var half = Porchlight.Lessons.SpeechBubble.TailWidth / 2;
        return [.. new Vector3[] { new(0, 0, 0), new(-half, 1, 0), new(half, 1, 0) }.Select(corner => canvas.WorldToScreen(arrow.ToWorld(corner)))];
    }

    public static TheoryData<string, float> ShippedNamesAtShapes =>
        [.. from name in ShippedNames from aspect in (float[])[16f / 9, 4f / 3, 21f / 9] select (name, aspect)];

    // The cells in play, which are the ones that the screen shows of the board, in the screen's pixels.
    static List<Rect> CellsOnScreen()
    {
        var camera = GameCamera.camera;
        var size = new Vector2(Project.main.slot_offset * Screen.Height / (2 * camera.Size));
        return [.. Slot.AllActive.Values.Select(slot => Rect.Around(camera.WorldToScreen(slot.Owner.Position).XY(), size))
            .Where(cell => cell.Overlaps(new Rect(Vector2.Zero, Screen.Size)))];
    }

    public static TheoryData<string> ShippedNamesData => [.. ShippedNames];

    [GameFact]
    public void Each_booster_is_taught_on_the_level_that_unlocks_it()
    {
        var game = TestGame.Start(new() { GivesLessons = true }).LoadBoardScene();
        string TaughtOn(int level) =>
            BoosterManager.GetTutorialBoosterName(Dialogue.GetActionList(Manager.Get<MinigameManager>().GetDesignAt(level)!.name));

        Assert.Equal(game.Boosters.listOfBoosters.Select(booster => booster.Owner.Name), game.Boosters.enabledLevel.Select(TaughtOn));
    }

    [GameFact]
    public void A_booster_clicked_out_of_turn_is_refused_and_the_taught_one_is_free()
    {
        var game = EnterShipped("crossroads", seed: 1);
        var owned = game.CountOnServer("CrossBooster");

        game.Find("Boosters/GloveBooster").Require<Button>().Clicked.Raise();
        Assert.Null(BoosterAssistant.main.currentLogic);

        Assert.Equal(owned, game.FollowLesson().CountOnServer("CrossBooster"));
    }

    [GameFact]
    public void Boosters_chosen_before_a_level_whose_lesson_locks_the_board_arrive_once_it_lets_go()
    {
        var game = TestGame.Start(new() { GivesLessons = true }).UntilSynced();
        game.EnterLevel(Entry("windy-yard").levelNumber, start => start.passiveBoosters = [.. game.Boosters.listOfPassiveBoosters]);

        game.UntilLessonPrompts().Seconds(2);
        Assert.DoesNotContain('@', game.Grid);
        game.FollowLesson().Until(() => game.Grid.Contains('r') && game.Grid.Contains('@')).UntilBoosterEnds();
        AssertFreeToPlay(game);
    }

    [GameFact]
    public void Only_the_shown_swap_is_taken_and_a_level_that_ends_early_leaves_nothing_of_its_lesson()
    {
        var game = TestGame.Start().WithLesson("test", OneSwap).EnterLevel(SampleBoards.OneSwapFromWinning).UntilLessonPrompts();
        var (grid, hasFinished) = (game.Grid, false);
        Dialogue.onDialogFinish += () => hasFinished = true;
        Assert.Equal(grid, game.Drag((1, 2), (1, 1)).Frames(5).Grid);

        game.FollowPrompt().LeaveWinScreen().Until(() => game.TopScreen != nameof(Minigame));
        game.EnterLevel(1);

        Assert.False(hasFinished);
        Assert.Null(Dialogue.onDialogFinish);
        AssertFreeToPlay(game);
    }

    // Won by the developer's button while a line was coming up, the line went on to lift its booster on the win screen, which was
    // no level, and failed there; the bubble and the teacher stayed over the win. A cascade that wins under a line does the same.
    [GameTheory]
    [InlineData("window-panes", 0), InlineData("two-sheds", 0), InlineData("windy-yard", 0), InlineData("crossroads", 0)]
    [InlineData("window-panes", 1), InlineData("front-gate", 1), InlineData("porch-steps", 0)]
    public void A_level_won_while_its_lesson_speaks_takes_the_lesson_with_it(string levelName, int promptsFollowed)
    {
        var game = EnterShipped(levelName, seed: 1);
        DeveloperModeBehaviour.isDeveloper = true;
        game.Frames();
        for (var prompt = 0; prompt < promptsFollowed; prompt++)
            game.UntilLessonPrompts().FollowPrompt().Until(() => World.Find<Porchlight.Lessons.SpeechBubble>() is not { Owner.Active: true });
        game.Until(() => World.Find<Porchlight.Lessons.SpeechBubble>() is { Owner.Active: true } || ILiveContent.GetAll<DialogueHelper>().Count > 0);

        // The line's dim lies over the developers' column here; their window drew it on top.
        game.Find("Developer/Win").Require<Button>().Clicked.Raise();
        game.UntilScreen(nameof(MinigameWin)).Seconds(2);

        Assert.False(Dialogue.isDialogActive);
        Assert.False(game.IsShown("SpeechBubble/Balloon"));
        Assert.Empty(ActionCharacter.current);
        Assert.Empty(ILiveContent.GetAll<DialogueHelper>());
        Assert.Null(Slot.interactive);
        Assert.Null(Manager.Get<OverlayManager>().overlay.selector is { Owner.Active: true } lifter ? lifter.selectedObject : null);
        game.LeaveWinScreen();
    }

    // The first level's swap made with its last move brought the offer of moves up under the next line: the bubble and the teacher
    // covered the offer and its button. The same swap made as the goals were all but reached wins by its cascade under the line.
    [GameTheory, InlineData(nameof(OutOfMovesState)), InlineData(nameof(MinigameWin))]
    public void The_swap_that_a_lesson_asks_for_ends_the_lesson_when_it_ends_the_play(string screen)
    {
        var game = TestGame.Start(new() { GivesLessons = true }).EarnCoins(10).EnterLevel(1).UntilLessonPrompts();
        if (screen == nameof(OutOfMovesState))
            SessionInfo.current.moves = 1;
        else
        {
            var hearts = SessionInfo.current.GetLevelGoal<ColorCollectionGoal>()!.colorTarget;
            foreach (var color in hearts.Keys.ToList())
                hearts[color] = 1;
        }

        game.FollowPrompt().UntilScreen(screen).Seconds(2);

        Assert.False(Dialogue.isDialogActive);
        Assert.False(game.IsShown("SpeechBubble/Balloon"));
        Assert.Empty(ActionCharacter.current);
        if (screen == nameof(OutOfMovesState))
            AssertFreeToPlay(game.BuyMoves());
        else
            game.LeaveWinScreen();
    }

    [GameFact]
    public void A_lesson_killed_while_it_waits_for_a_destruction_stops_listening()
    {
        var game = TestGame.Start().WithLesson("test", "<lesson><ActionOnDestroyTrigger>NoSuchThing</ActionOnDestroyTrigger></lesson>")
            .EnterLevel(SampleBoards.OneSwapFromWinning);
        game.Until(() => Project.onSlotContentPrepareToDestroy.ListenerTargets.Any(target => target is ActionOnDestroyTrigger));

        Dialogue.ForceKill();
        game.Frames(2);

        Assert.DoesNotContain(Project.onSlotContentPrepareToDestroy.ListenerTargets, target => target is ActionOnDestroyTrigger);
    }

    [GameTheory]
    [InlineData("<lesson><ActionLimitInteraction/><ActionSay text=", 0)]
    [InlineData("", 0)]
    [InlineData("<lesson><ActionHelper slots='(a, 1)'/><Unknown/><ActionDelay/><ActionSay text='Hello'/></lesson>", 1)]
    public void What_is_damaged_in_a_step_file_is_logged_and_skipped(string xml, int soundSteps)
    {
        var game = TestGame.Start().WithLesson("test", xml);
        var errors = 0;
        Log.Written += entry => errors += entry.Level == LogLevel.Error ? 1 : 0;
        Assert.Equal(soundSteps, Dialogue.GetActionList("test").Count);
        Assert.NotEqual(0, errors);

        game.EnterLevel(SampleBoards.OneSwapFromWinning).FollowLesson().Drag((3, 0), (2, 0)).LeaveWinScreen();
    }

    // During a lesson the red button did nothing and looked as it always does.
    [GameFact]
    public void The_exit_button_waits_greyed_while_a_lesson_runs_and_asks_once_it_is_over()
    {
        var game = EnterShipped("porch-steps", seed: 1).UntilLessonPrompts();
        var quit = game.Find("Minigame/Quit").Require<Button>();
        Assert.True(Dialogue.isDialogActive);
        Assert.False(quit.Interactable);

        game.Click(Canvas.ScreenCenterOf(quit.Owner)).Seconds(1);
        Assert.Equal(nameof(Minigame), game.TopScreen);

        game.FollowLesson();
        Assert.True(quit.Interactable);
        game.Click("Minigame/Quit").UntilScreen(nameof(ExitLevelPopup));
    }

    [GameFact]
    public void Every_step_reads_back_what_it_writes()
    {
        TestGame.Start(new() { GivesLessons = true }).LoadBoardScene();
        var blank = ActionInfo.types.Values.Select(type => (ActionInfo)Activator.CreateInstance(type)!);

        Assert.All(blank.Concat(ShippedNames.SelectMany(Dialogue.GetActionList)).Select(ActionInfo.ToXML),
            written => Assert.Equal(written.ToString(), ActionInfo.ToXML(ActionInfo.Parse(written)!).ToString()));
    }

    static TestGame EnterShipped(string levelName, int seed, float aspect = 16f / 9)
    {
        var game = TestGame.Start(new() { Seed = seed, GivesLessons = true, Aspect = aspect });
        game.FrameSeconds = Clock.LongestStep;
        return game.EnterLevel(Entry(levelName).levelNumber);
    }

    static MinigameManager.LevelInfo Entry(string levelName) => LevelMap.Read("levelMap").Single(level => level.levelName == levelName);

    // This is what makes a few seeds stand for all: the board opens exactly as its file has it.
    static void AssertNothingIsLeftToChance(TestGame game, string levelName)
    {
        var design = LevelMap.LoadDesign(Entry(levelName).fileName)!;
        Assert.False(design.randomizeColors);
        Assert.All(design.slots.Where(cell => cell.chip?.name == ChipNames.Plain),
            cell => Assert.Equal(cell.chip!["color"].ItemColor, game.SlotAt(cell.position.x, cell.position.y).color));
    }

    static void AssertFreeToPlay(TestGame game)
    {
        Assert.False(Dialogue.isDialogActive);
        Assert.Null(Slot.interactive);
        Assert.Empty(ILiveContent.GetAll<DialogueHelper>());
        Assert.True(game.Rule.Input.EnableTouch && game.Rule.Input.IsControlEnabled() && SessionInfo.current.settings.showHints);
        game.Click("Minigame/Quit").UntilScreen(nameof(ExitLevelPopup));
    }
}
