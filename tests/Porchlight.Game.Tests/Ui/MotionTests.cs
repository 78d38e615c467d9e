/*
 * Checks what changes over time on the overlay canvas, such as tweens, flights, coin streams and
 * the diamond counter, and how an image takes its colour. Each test starts a game first, because
 * the managers and the canvas are looked up from it, then spawns a template and lets time pass
 * with Seconds. Callbacks write into local lists and flags, which show both whether something
 * ended and in what order.
 */
namespace Porchlight.Tests.UiTests;

public class MotionTests
{
    static SceneObject OverlayCanvas => Manager.Get<OverlayManager>().GetTransform();

    [GameFact]
    public void A_tween_runs_from_its_start_and_delivers_its_end_on_both_sides_of_finishing()
    {
        var game = TestGame.Start();
        List<float> seen = [];
        FloatAnimator.CreateNewAnimation(seen.Add, 0, 10, 1, () => seen.Add(-1));
        game.Seconds(1.2);
        Assert.Equal(0, seen[0]);
        // The end value comes once before the callback, which adds the -1, and once more after it.
        Assert.Equal([10, -1, 10], seen[^3..]);
    }

    [GameFact]
    public void Only_real_time_tweens_finish_while_the_game_is_paused_and_destroyed_ones_never()
    {
        var game = TestGame.Start();
        List<string> finished = [];
        // This stops game time, so a tween of 0.2 seconds can finish in the second below only if
        // it runs on unscaled time.
        Clock.TimeScale = 0;
        FloatAnimator.CreateNewAnimation(_ => { }, 0, 1, 0.2f, () => finished.Add("game"));
        FloatAnimator.CreateNewAnimation(_ => { }, 0, 1, 0.2f, () => finished.Add("real"), useUnscaledTime: true);
        // This one runs on real time as well, so nothing but its destruction keeps it from
        // finishing.
        FloatAnimator.CreateNewAnimation(_ => { }, 0, 1, 0.2f, () => finished.Add("destroyed"), useUnscaledTime: true).Destroy();
        game.Seconds(1);
        Assert.Equal(["real"], finished);
    }

    [GameFact]
    public void A_flight_ends_where_its_target_has_moved_to()
    {
        var game = TestGame.Start();
        var target = Kit.Box("Target", 0, 0).Spawn(OverlayCanvas);
        var flight = FlightTemplates.Flight().Spawn(OverlayCanvas).Require<FlyingObjectGen>();
        var arrivals = 0;
        flight.Init(null, Color.White, new(-4, -4, 0), target, () => arrivals++);
        game.Seconds(0.3);
        // The target moves in mid-flight, so a flight that kept the position it was given at Init
        // would miss it.
        target.At(500, 200);
        game.Seconds(1);

        Assert.Equal(1, arrivals);
        Assert.Equal(0, Vector3.Distance(target.Position, flight.head.Position), tolerance: 0.01);
    }

    [GameFact]
    public void A_stream_reports_its_arrival_and_clears_itself_away()
    {
        var game = TestGame.Start();
        var coins = FlightTemplates.Stream(FlightTemplates.Coin).Spawn(OverlayCanvas).Require<StreamCoinFx>();
        var arrived = false;
        coins.Init(() => arrived = true, delay: 1, OverlayCanvas, null);
        game.Seconds(1.4);
        // With a delay of 1 second the coins are still under way at 1.4 seconds, and must have
        // arrived by 4.2.
        Assert.False(arrived);
        game.Seconds(2.8);
        Assert.True(arrived);
        Assert.Empty(coins.Owner.Children);
    }

    [GameTheory, InlineData(10, 25), InlineData(25, 10)]
    public void The_diamond_counter_ends_on_the_new_amount_and_fades(int from, int to)
    {
        var game = TestGame.Start();
        var counter = FlightTemplates.DiamondCounter().Spawn(OverlayCanvas).Require<DiamondsTrail>();
        counter.Init(new(0, -4, 0), from, to);
        // The old amount still shows at 0.5 seconds and the new one at 1.8, whether the count goes
        // up or down; by 2.8 the counter has faded out.
        Assert.Contains($"{from}", game.Seconds(0.5).Texts);
        Assert.Contains($"{to}", game.Seconds(1.3).Texts);
        game.Seconds(1);
        Assert.Equal(0, counter.canvasGroup.Alpha);
    }

    [GameFact]
    public void A_colour_controller_takes_the_named_override_and_keeps_its_own_opacity()
    {
        TestGame.Start();
        var colors = Manager.Get<ColorManager>();
        colors.namedColors.Add(new("FONT_COLOR", Palette.Teal));
        // The override goes in before Init, and the image is spawned after it, so the controller
        // finds the new colour.
        colors.Init();
        var image = Kit.Cover("Half", Color.White with { A = 0.5f })
            .With(new ColorController { category = ColorManager.ColorCategory.FONT_COLOR })
            .Spawn(OverlayCanvas).Require<Image>();

        // Hue comes from the override and opacity from the image, so half-transparent white turns
        // into half-transparent teal.
        Assert.Equal(Palette.Teal with { A = 0.5f }, image.Color);
        Assert.Equal(Color.Black, colors.GetColorForName("TERTIARY_COLOR"));
        Assert.Equal(Color.White, colors.GetColorForName("unknown"));
    }
}
