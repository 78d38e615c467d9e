/*
 * Checks what the game lays over its screens: transitions, combo banners, notices, toasts and the
 * highlight of a selected button. Most tests start an idle game, ask the overlay or toast manager
 * for something, let time pass and compare the order of callbacks or the texts on screen. A
 * transition covers the screen, reports that it is full, and then holds until its caller sets
 * readyToFinish, so the tests control its end through that flag. The last test needs no game, as
 * it works out a notice's place from rectangles alone.
 */
namespace Porchlight.Tests.UiTests;

public class OverlayTests
{
    static OverlayManager Overlays => Manager.Get<OverlayManager>();

    static TestGame Start() => TestGame.Start().UntilIdle();

    [GameTheory, InlineData(false), InlineData(true)]
    public void The_loading_screen_stays_until_the_caller_is_ready(bool showLoading)
    {
        var game = Start();
        List<string> events = [];
        var actions = new TransitionActions(() => events.Add("start"), _ => events.Add("full"), () => events.Add("finish"));
        actions.showLoading = showLoading;
        Overlays.ShowTransition(actions);
        // Five seconds are ample for covering the screen, yet without readyToFinish the finish
        // must not come.
        game.Seconds(5);
        Assert.Equal(["start", "full"], events);

        actions.readyToFinish = true;
        game.Until(() => !Overlays.activeTransition.Exists());
        Assert.Equal(["start", "full", "finish"], events);
    }

    [GameFact]
    public void Transitions_that_are_ready_at_once_still_cover_before_they_finish()
    {
        var game = Start();
        List<string> loading = [], curtains = [];
        // Both transitions run at once and write to lists of their own, since the order between
        // the two does not matter. Neither has a start callback, which must be accepted.
        Overlays.ShowTransition(new(null, _ => loading.Add("full"), () => loading.Add("finish")) { readyToFinish = true });
        Overlays.ShowCurtainsTransition(new(null, () => curtains.Add("full"), () => curtains.Add("finish")) { readyToFinish = true });
        game.Seconds(2);

        Assert.Equal(["full", "finish"], loading);
        Assert.Equal(["full", "finish"], curtains);
        Assert.Null(World.Find<CoveringContent>());
    }

    [GameFact]
    public void A_transition_survives_its_canvas_being_switched_off()
    {
        var game = Start();
        var covered = 0;
        var actions = new TransitionActions(onFull: _ => covered++);
        Overlays.ShowTransition(actions);
        game.Seconds(1);
        // The canvas goes off while the screen is covered and the transition is still waiting for
        // its caller.
        Overlays.GetTransform().Active = false;
        game.Frames(5);
        // The assignment runs from right to left, so the transition is ready before its canvas
        // comes back on.
        Overlays.GetTransform().Active = actions.readyToFinish = true;
        game.Until(() => !Overlays.activeTransition.Exists());
        // Coming back on must not report the full cover a second time.
        Assert.Equal(1, covered);
    }

    [GameTheory, InlineData(2, false, 3), InlineData(3, false, 0), InlineData(2, true, 2)]
    public void Only_normal_levels_count_towards_the_next_mix_hint(int before, bool isHard, int after)
    {
        Start();
        TransitionOverlayContent.SetCreateBombShowCount(before);
        Overlays.ShowTransition(new(isLevelHard: isHard));
        // No time has passed, so the count must change within the call itself. A normal level
        // takes 2 to 3 and 3 back to 0, while a hard one leaves 2 as it is.
        Assert.Equal(after, TransitionOverlayContent.GetCreateBombShowCount());
    }

    [GameFact]
    public void Of_the_combos_earned_during_a_banner_only_the_latest_follows_it()
    {
        var game = Start();
        List<int> shown = [];
        // Pairing the list with itself shifted by one gives the steps from 0 to the first
        // breakpoint, from the first to the second, and so on, so each call crosses one
        // breakpoint. They all come in the same frame, while the first banner is still up.
        int[] hits = [0, .. Overlays.comboBreakpoint];
        foreach (var (before, after) in hits.Zip(hits.Skip(1)))
            Overlays.ShowCombo(before, after, () => shown.Add(after));
        // This step starts at the last breakpoint and crosses no further one, so it must show
        // nothing and its -1 must stay out of the list.
        Overlays.ShowCombo(hits[^1], hits[^1] + 1, () => shown.Add(-1));

        Assert.Contains("Nice!", game.Seconds(0.5).Texts);
        Assert.Contains("Fantastic!", game.Seconds(2).Texts);
        game.Seconds(2);
        Assert.Equal([hits[1], hits[^1]], shown);
        // Inactive banners are searched too, so that one merely hidden would be found.
        Assert.Empty(World.FindAll<ComboOverlayContent>(includeInactive: true));
    }

    [GameFact]
    public void A_notice_reports_its_end_and_then_goes()
    {
        var game = Start();
        var ended = 0;
        Overlays.ShowTextOverlayContent("Hello", () => ended++);
        Assert.Contains("Hello", game.Seconds(1.9).Texts);
        // At 1.9 seconds the notice is still up and has not reported; by 2.6 it has done so once
        // and is gone.
        Assert.Equal(0, ended);
        game.Seconds(0.7);
        Assert.Equal(1, ended);
        Assert.Null(World.Find<TextOverlayContent>());
    }

    [GameFact]
    public void Toasts_take_turns_and_a_click_dismisses_only_one()
    {
        var game = Start();
        // One key is queued twice in a row, yet the third toast must be up 2.5 seconds after the
        // press that brought the second.
        foreach (var key in new[] { "first", "second", "second", "third" })
            Manager.Get<ToastManager>().EnqueueWithText(key, key);

        Assert.Contains("first", game.Seconds(0.5).Texts);
        // The pointer stays down for half a second, long enough for the second toast to appear
        // under it; neither the held press nor its release may dismiss that one too.
        game.MoveTo(new(5, 5)).PointerDown().Seconds(0.5).PointerUp();
        Assert.Contains("second", game.Texts);
        Assert.DoesNotContain("first", game.Texts);
        Assert.Contains("third", game.Seconds(2.5).Texts);
        game.Seconds(2.5);
        Assert.False(Manager.Get<ToastManager>().isShowing);
    }

    // The full-disk notice lay across the quit prompt, over the very line that says what quitting loses, and in German stayed about
    // as long as the prompt waited; in English it lay over the prompt's title. A notice posted under a prompt, or while one is up,
    // gives way to it, in every language and at every shape, and comes once the prompt has gone.
    [GameTheory, InlineData("en-US", 16f / 9), InlineData("de-DE", 16f / 9), InlineData("de-DE", 4f / 3), InlineData("ru-RU", 21f / 9)]
    public void A_notice_never_covers_a_prompt_and_comes_once_the_prompt_has_gone(string locale, float aspect)
    {
        var game = TestGame.InRoom(setup: GameSetup.Default with { Locale = locale, Aspect = aspect }).UntilIdle();
        var (longest, later) = (BadServer.ServerCannotStoreNorFullDisk, DataNotices.SavingFails);
        DataNotices.Post(longest);
        Assert.Contains(Texts.Get(longest.Key, longest.English), game.Seconds(1).Texts);

        // The first notice is already up when the prompt opens, and the second is posted under the
        // open prompt, so both orders are covered.
        game.Back().UntilScreen(nameof(States.ExitGameState));
        DataNotices.Post(later);
        HashSet<string> read = [];
        // A notice might cover the prompt for just a moment, so 40 seconds are sampled four times
        // a second.
        for (var waited = 0.0; waited < 40; waited += 0.25)
        {
            game.Seconds(0.25);
            // The pieces are measured one by one, leaving out the dimmed background, so a notice
            // may stand beside the prompt.
            var prompt = game.Find("ExitGame").Tree().Where(piece => piece.ActiveInScene && piece.Has<Graphic>() && piece.Name != "Dim")
                .Select(piece => piece.Rect.World).ToList();
            // A notice that is already on its way out does not count as covering.
            var notices = World.FindAll<Toast>().Where(toast => toast.Owner is { ActiveInScene: true } notice
                && notice.Require<Animator>().StateName != NoticeMotion.Hide).ToList();
            Assert.DoesNotContain(notices, notice => prompt.Exists(piece => piece.Overlaps(notice.backing.Rect.World)));
            // The texts are gathered along the way, because the later notice may come and go
            // before the prompt is closed.
            read.UnionWith(notices.Select(notice => notice.header.Text));
        }

        // The later one is read beside the prompt, or once it has gone.
        var laterText = Texts.Get(later.Key, later.English);
        game.Click("ExitGame/Stay").Until(() => read.Contains(laterText) || game.Texts.Contains(laterText), seconds: 30);
    }

    [GameFact]
    public void A_selected_button_can_be_clicked_and_returns_to_its_place()
    {
        var game = Start();
        var home = Kit.Box("Home", Kit.GreenButton("Chosen", "Go").At(300, 100).Out(out var button), Kit.Box("Later"))
            .Spawn(Manager.Get<CanvasManager>().canvas.Owner);
        button.Require<Button>().AddClickListener(Overlays.Deselect);
        Overlays.Select(button);
        // A second Select of the same button must not take its raised place for its home.
        Overlays.Select(button);
        game.Click("Chosen").Frames(2);

        // The button must come back as the first child, before Later, and not just to the same
        // parent.
        Assert.Same(button, home.Children[0]);
        Assert.Equal(new Vector2(300, 100), button.Rect.Position);
    }

    // A notice 200 by 100 in the middle of a screen 1000 by 600, which keeps 24 clear around it: it moves down or up by the least,
    // aside only when no height is free, and where nothing is free it takes the place that covers least, nearest first, and says so. What had
    // better stay clear, such as the columns of icons, it leaves clear too where it can, and otherwise leaves clear the rest alone.
    [Theory]
    [InlineData("", "", 0, 0, true)]
    [InlineData("-50 -20 100 60", "", 0, -100, true)]
    [InlineData("-500 -300 1000 240", "", 0, 20, true)]
    [InlineData("-150 -300 300 600", "", -280, 0, true)]
    [InlineData("-500 -300 1000 600", "", 0, 0, false)]
    [InlineData("-500 -300 1000 600; -500 -300 1000 400", "", 0, 160, false)]
    [InlineData("-500 -300 1000 240", "-500 -20 1000 100", 0, 160, true)]
    [InlineData("-50 -20 100 60", "-500 -300 1000 600", 0, -100, true)]
    public void A_notice_moves_as_little_as_it_takes_to_leave_things_clear_and_stays_on_screen(
        string areas, string rather, float x, float y, bool clear)
    {
        var notice = Rect.Around(Vector2.Zero, new(200, 100));
        var screen = Rect.Around(Vector2.Zero, new(1000, 600));
        // An area is written as x, y, width and height, with semicolons between areas; an empty
        // text gives no areas.
        static List<Rect> Areas(string areas) => [.. areas.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(area => area.Trim().Split(' ').Select(float.Parse).ToArray()).Select(n => new Rect(n[0], n[1], n[2], n[3]))];

        // The area "-50 -20 100 60" spans heights from -20 to 40. Staying 24 below it puts the
        // notice's top at -44, a shift of -94, and the expected shift is -100; going up would take
        // 114. The expected shifts are all multiples of 20.
        var isClear = NoticePlace.TryShift(notice, 1, screen, new InSight(Areas(areas), Areas(rather)), out var shift);

        Assert.Equal((new Vector2(x, y), clear), (shift, isClear));
        var moved = notice with { X = notice.X + shift.X, Y = notice.Y + shift.Y };
        // This holds even where no clear place exists: the notice may then cover something, but
        // must not leave the screen.
        Assert.True(moved.X >= screen.X && moved.Right <= screen.Right && moved.Y >= screen.Y && moved.Top <= screen.Top, $"{moved}");
    }
}
