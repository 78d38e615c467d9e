namespace Porchlight.Tests.CoreTests;

public class EasingTests
{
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
            Assert.Equal((0.1f, 0.7f), (Easing.Ease(curve, 0.1f, 0.7f, -0.5f), Easing.Ease(curve, 0.1f, 0.7f, 1.7f)));
            Assert.Equal(new Vector2(0.7f), Easing.EaseVector2(curve, new(0.1f), new(0.7f), 1));
            Assert.Equal(1, Easing.Ease(curve, 0, 1, 0.99999f), 0.01f);
        });

    [Fact]
    public void An_unclamped_curve_runs_on() => Assert.Equal(5, Easing.Ease(EaseType.Lerp, 2, 4, 1.5f, clamp: false));
}
