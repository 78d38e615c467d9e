/*
 * Pins the game's easing curves to known values, to their behaviour at and beyond the ends, and to
 * the engine's table of the same curves. Where the tables differ on purpose, each variant has
 * fixed values of its own.
 */
namespace Porchlight.Tests.CoreTests;

public class EasingTests
{
    /// <summary>
    /// Each share is the part of the way covered at that progress. The test runs downwards from 10
    /// to 0, so InQuart at 0.5 covers 0.0625 and must give 9.375. Shares above 1 or below 0 belong
    /// to curves that overshoot.
    /// </summary>
    [Theory]
    [InlineData(EaseType.InQuart, 0.5f, 0.0625f)]
    [InlineData(EaseType.OutCubic, 0.5f, 0.875f)]
    [InlineData(EaseType.InOutSine, 0.75f, 0.853553f)]
    [InlineData(EaseType.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(EaseType.OutCirc, 0.4f, 0.8f)]
    [InlineData(EaseType.OutElastic, 0.1f, 1.25f)]
    [InlineData(EaseType.InOutElastic, 0.6f, 1.117462f)]
    [InlineData(EaseType.InOutBack, 0.25f, -0.099682f)]
    [InlineData(EaseType.OutBounce, 0.5f, 0.765625f)]
    [InlineData(EaseType.InOutBounce, 0.25f, 0.117188f)]
    public void Curves_pass_through_their_known_points(EaseType curve, float progress, float share) =>
        Assert.Equal(10 - 10 * share, Easing.Ease(curve, 10, 0, progress), 1e-4f);

    [Fact]
    public void Every_curve_ends_exactly_and_arrives_without_a_jump() =>
        Assert.All(Enum.GetValues<EaseType>(), curve =>
        {
            // Progress is clamped, and the ends must come back exactly: 0.1 and 0.7 have no exact
            // float form, so adding a rounded difference to the start could miss the end.
            Assert.Equal((0.1f, 0.7f), (Easing.Ease(curve, 0.1f, 0.7f, -0.5f), Easing.Ease(curve, 0.1f, 0.7f, 1.7f)));
            Assert.Equal(new Vector2(0.7f), Easing.EaseVector2(curve, new(0.1f), new(0.7f), 1));
            // Just before the end the curve must already be within 0.01 of it, or the exact end
            // value would show as a jump.
            Assert.Equal(1, Easing.Ease(curve, 0, 1, 0.99999f), 0.01f);
        });

    [Fact]
    public void The_game_s_curves_are_the_engine_s_but_for_its_wider_in_out_swings()
    {
        // Twenty-one points from 0 to 1 in steps of 0.05, both ends included.
        float[] samples = [.. Enumerable.Range(0, 21).Select(step => step / 20f)];
        // Curves are paired by name, except that Lerp is called Linear in the engine. A new
        // EaseType without a namesake there makes Enum.Parse throw, so it has to be mapped or
        // excluded here.
        var shared = Enum.GetValues<EaseType>()
            .Where(curve => curve is not (EaseType.InOutBack or EaseType.InOutElastic))
            .Select(curve => (curve, engine: curve == EaseType.Lerp ? Engine.Ease.Linear : Enum.Parse<Engine.Ease>(curve.ToString())));

        Assert.All(shared, pair => Assert.All(samples, t => Assert.Equal(pair.engine.At(t), Easing.Ease(pair.curve, 0, 1, t))));
    }

    // The curves that differ between the tables, pinned so that none of them drifts towards another.
    [Theory]
    [InlineData("game in-out back", 0.6f, 0.91007423f)]
    [InlineData("engine in-out back", 0.6f, 0.85290116f)]
    [InlineData("game in-out elastic", 0.6f, 1.1174616f)]
    [InlineData("engine in-out elastic", 0.6f, 1.0624999f)]
    [InlineData("older elastic", 0.6f, 0.02017614f)]
    [InlineData("older elastic", 1.1f, -0.5918339f)]
    [InlineData("one-piece in-out quad", 0.6f, 0.68000007f)]
    [InlineData("one-piece in-out quad", 1.1f, 0.98f)]
    public void The_curves_that_are_variants_keep_their_own_values(string curve, float t, float expected)
    {
        // The last arm takes any text not listed above it, so a misspelt name would be measured
        // against the quad curve.
        var value = curve switch
        {
            "game in-out back" => Easing.Ease(EaseType.InOutBack, 0, 1, t),
            "engine in-out back" => Engine.Ease.InOutBack.At(t),
            "game in-out elastic" => Easing.Ease(EaseType.InOutElastic, 0, 1, t),
            "engine in-out elastic" => Engine.Ease.InOutElastic.At(t),
            "older elastic" => EasingFunctions.easeInElastic(t),
            _ => EasingFunctions.easeInOutQuad(t),
        };
        // The samples at 1.1 show that the older functions do not clamp: past its end the quad
        // turns back, 1 - 2 * 0.1 * 0.1 = 0.98.
        Assert.Equal(expected, value, 1e-6f);
    }

    /// <summary>
    /// Half the distance is added beyond the end: 2 + (4 - 2) * 1.5 = 5.
    /// </summary>
    [Fact]
    public void An_unclamped_curve_runs_on() => Assert.Equal(5, Easing.Ease(EaseType.Lerp, 2, 4, 1.5f, clamp: false));
}
