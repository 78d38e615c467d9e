using Porchlight.Core;

namespace Porchlight.Tests.CoreTests;

public sealed class SceneHelperTests
{
    [GameFact]
    public void A_pool_grows_prepares_every_item_and_never_hands_one_out_twice()
    {
        var prepared = 0;
        var pool = SimplePool.CreatePool(new("Spark"), 1, _ => prepared++);
        var (first, second) = (pool.GetItem(), pool.GetItem());
        pool.ReturnItem(first);
        pool.ReturnItem(first);
        pool.ReturnItem(second);
        second.DestroyImmediately();

        Assert.Same(first, pool.GetItem());
        Assert.NotSame(first, pool.GetItem());
        Assert.Equal(4, prepared);
    }

    [GameFact]
    public void A_tag_finds_living_clones_even_inactive_ones_but_no_template()
    {
        var template = new SceneObject("Counter").With(new ObjectTag { tag = "Moves" }).Inactive();
        Assert.Null(ObjectTag.GetFirst("Moves"));

        var (first, second) = (template.Clone(), template.Clone());
        second.Active = true;
        Assert.Equal([first, second], ObjectTag.Get("Moves"));

        first.DestroyImmediately();
        Assert.Same(second, ObjectTag.GetFirst("Moves"));
    }

    [GameFact]
    public void A_camera_stays_reachable_while_it_is_off_and_is_looked_up_again_once_destroyed()
    {
        var template = new SceneObject("Camera").Tagged("Side").With(new Camera());
        Assert.Null(CameraCache.GetTaggedCamera("Side"));

        var first = template.Clone();
        CameraCache.GetTaggedCamera("Side")!.Owner.Active = false;
        var second = template.Clone();
        Assert.Same(first, CameraCache.GetTaggedCamera("Side")?.Owner);

        first.DestroyImmediately();
        Assert.Same(second, CameraCache.GetTaggedCamera("Side")?.Owner);
    }

    [Theory]
    [InlineData(30, 30), InlineData(350, 350), InlineData(300, 340), InlineData(100, 80), InlineData(179, 340)]
    public void The_orbit_pitch_is_clamped_across_zero(float angle, float clamped) =>
        Assert.Equal(clamped, OrbitCamera.ClampAngle(angle, -20, 80));
}
