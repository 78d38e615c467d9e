/*
 * Checks that effects run to their end and clean up: flights release the chips they hold, pooled
 * bursts return for reuse, labels and animations stop by themselves. The tests let game time pass
 * with Seconds or Frames and then look at the scene folder, the pools or the gravity lockers for
 * anything left over. Open, from RenderStage, prepares the stage and Cells turns text into cells.
 */
using static Porchlight.Tests.RenderTests.RenderStage;

namespace Porchlight.Tests.RenderTests;

public class EffectTests
{
    /// <summary>
    /// The last row is a flight of no length, whose target is the place where it starts.
    /// </summary>
    [GameTheory]
    [InlineData("NodeEffect", 3, 2)]
    [InlineData("DeliveryEffect", -4, 1)]
    [InlineData("RocketEffect", 5, -5)]
    [InlineData("RocketEffect", 0, 0)]
    public void A_flight_holds_the_chips_arrives_once_and_leaves_nothing_behind(string template, float x, float y)
    {
        var game = Open();
        var flight = Content.Emit<StrikeEffect>(template);
        List<Vector3> arrivals = [];
        flight.SetTarget(new Vector3(x, y, 0));
        flight.onReach = () => arrivals.Add(flight.Owner.Position);
        flight.Play();
        // The second Play must neither restart the flight nor bring about a second arrival.
        flight.Play();
        // A flight may arrive within Play itself, and then its lock must already be gone; any
        // other must hold the chips until it lands.
        Assert.Equal(arrivals.Count == 0, ISlotContent.gravityLockers.Contains(flight));

        game.Seconds(4);
        Assert.Equal([new(x, y, 0)], arrivals);
        Assert.Empty(ISlotContent.gravityLockers);
        Assert.Empty(FieldAssistant.main.sceneFolder.Children);
        Assert.Empty(ILiveContent.all);
    }

    [GameFact]
    public void A_pooled_burst_plays_again_and_sleeps_in_between()
    {
        var game = Open();
        var first = EffectPools.Get.Play(Bursts.Chip, Vector3.One, ItemColor.Red);
        var shards = first.Owner.Child("Pieces").Require<ParticleEmitter>();
        game.Seconds(1);
        Assert.False(shards.IsRunning);

        // Getting the same instance shows that the burst went back to its pool. Its shards must
        // take the new colour, not keep the red of the first use.
        Assert.Same(first, EffectPools.Get.Play(Bursts.Chip, Vector3.One, ItemColor.Blue));
        game.Frames(2);
        Assert.Equal((true, RealColors.Get(ItemColor.Blue)), (shards.Count > 0, shards.Color));
    }

    [GameFact]
    public void Only_points_worth_showing_get_a_label_and_it_goes_by_itself()
    {
        var game = Open();
        // Zero points must give no label, so the one found below can only be that of the 60.
        ScoreEffect.ShowScore(Vector3.Zero, 0, ItemColor.Red);
        ScoreEffect.ShowScore(Vector3.Zero, 60, ItemColor.Red);
        Assert.Equal("60", Assert.Single(ILiveContent.GetAll<ScoreEffect>()).label.Text);
        game.Seconds(1);
        Assert.Empty(FieldAssistant.main.sceneFolder.Children);
    }

    [GameFact]
    public void A_line_blast_goes_back_to_its_pool_without_its_bolts()
    {
        var game = Open();
        var blast = (LineExplosionEffect)EffectPools.Get.GetEffect(Bursts.LineBlast);
        var parts = blast.Owner.Children.Count;
        blast.CreateDestroyingEffect(new Dictionary<Side, List<Int2>> { [Side.Top] = Cells("00 01 02") });
        blast.SetSides([Side.Left]);
        blast.Play();
        // Both sides have added a bolt to the blast's own parts. These must be gone before the
        // pool hands it out again, or they would pile up with each use.
        Assert.Equal(parts + 2, blast.Owner.Children.Count);

        game.Seconds(3);
        Assert.Equal(parts, blast.Owner.Children.Count);
        Assert.Same(blast, EffectPools.Get.GetEffect(Bursts.LineBlast));
    }

    /// <summary>
    /// The length is the distance between the outermost cells, whatever their order: 0 to 3 gives
    /// 3, and 2 to 4 gives 2. A single cell has no distance but still counts as 1.
    /// </summary>
    [Theory]
    [InlineData("44", 1)]
    [InlineData("00 03 01", 3)]
    [InlineData("25 45", 2)]
    public void A_bolt_lasts_for_the_span_of_its_cells(string cells, int length) =>
        Assert.Equal(length, LineExplosionEffect.GetLengthOfSide(Cells(cells)));

    [GameFact]
    public void A_completed_loop_finishes_its_cycle_first()
    {
        var game = TestGame.Install();
        var animator = new SceneObject("Chip").Animated(new AnimationClip("Hint", 1).Looping()).Spawn().Require<ContentAnimator>();
        animator.Play("Hint");
        // A clip the animator does not have must leave the running one alone.
        animator.Play("Unlisted");
        game.Seconds(0.35);
        animator.CompleteCurrent();
        // The clip lasts one second. Completed at 0.35, it still plays at 0.95 and has stopped by
        // 1.15, after the end of its cycle.
        game.Seconds(0.6);
        Assert.True(animator.IsPlaying("Hint"));
        game.Seconds(0.2);
        Assert.Equal((false, ""), (animator.IsPlaying(), animator.current_clip));
    }

    [GameFact]
    public void A_render_queue_moves_an_image_s_own_material_and_leaves_one_without_a_material_alone()
    {
        var game = TestGame.Start();
        var parent = Manager.Get<CanvasManager>().canvas.Owner;
        var own = Kit.Box("Own").With(new Image { Material = new() }, new SetRenderQueueOnStart { startValue = 3100 }).Clone(parent);
        var plain = Kit.Box("Plain").With(new Image(), new SetRenderQueueOnStart { startValue = 3100 }).Clone(parent);

        // The queue is set when the components start, so a frame has to run first.
        game.Frames();

        Assert.Equal(3100, own.Require<Image>().Material!.RenderQueue);
        Assert.Null(plain.Require<Image>().Material);
        Assert.Contains("Cant set mat forPlain!", game.LogLines);
    }
}
