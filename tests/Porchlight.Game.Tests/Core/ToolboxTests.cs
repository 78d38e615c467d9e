/*
 * Covers a set of independent tools: XML storage, scattered rectangles, object pooling, pushed
 * bodies, animator speed, rotation effects, behaviour tree nodes and saving by chunk. The nested
 * types at the end are the smallest classes that the tools can work with. Leaf reports a fixed
 * status to a composite node, while Chunk, Rock, Module and Saves together form a save system with
 * a single place in it. Where a result depends on time, the test advances it with TestRun before
 * checking.
 */
using Porchlight.BehaviourTrees;

namespace Porchlight.Tests.CoreTests;

public class ToolboxTests
{
    [GameFact]
    public void A_record_survives_xml_as_bytes_and_as_a_file()
    {
        TestGame.Start();
        // The umlaut needs a matching encoding on both ways, and the ampersand and angle brackets
        // need escaping, so a slip in either breaks the equality below.
        var note = new Note { Text = "Tür & <Tor>" };

        note.XMLSerialize_AndSaveToPersistentDataPath("notes", "a.xml");

        Assert.Equal(note, note.XMLSerialize_ToArray().XMLDeserialize_ToObject<Note>());
        Assert.Equal(note, "a.xml".XMLDeserialize_AndLoadFromPersistentDataPath<Note>("notes"));
        Assert.Equal(note, ObjectExtensions.Clone(note));
        // Records compare by value, so the line above would also pass if Clone returned the same
        // object; this one demands a separate copy.
        Assert.NotSame(note, ObjectExtensions.Clone(note));
        Assert.Null("b.xml".XMLDeserialize_AndLoadFromPersistentDataPath<Note>("notes"));
    }

    [GameFact]
    public void Scattered_rectangles_stay_inside_and_apart()
    {
        // The first rectangle fills the whole area. It must come back marked toRemove and leave
        // the room to the random ones.
        var placed = RectRandomizer.RandomizeRectPositions(new(0, 0, 64, 64), [new(0, 0, 64, 64), .. RectRandomizer.GenerateRandomRects(20, 2, 6)]);

        Assert.True(placed[0].toRemove);
        // Placed rectangles come back with Y counted downwards as negative numbers, so the sign is
        // turned before they are compared with the area from 0 to 64.
        var upright = placed.Where(entry => !entry.toRemove).Select(entry => entry.rect with { Y = -entry.rect.Y }).ToList();
        Assert.NotEmpty(upright);
        // Each rectangle overlaps itself, so a count of exactly 1 means that it touches no other.
        Assert.All(upright, rect => Assert.True(rect is { X: >= 0, Y: >= 0, Right: <= 64, Top: <= 64 } && upright.Count(rect.Overlaps) == 1));
    }

    [GameFact]
    public void A_pool_reuses_the_last_instance_given_back_and_skips_destroyed_ones()
    {
        var template = new SceneObject("Spark");
        template.PreSpawn(3);
        World.FindByName("Spark (2)", includeInactive: true)!.DestroyImmediately();

        // The query is lazy: nothing is spawned until the assertion walks it, and walking it again
        // would spawn more. Spark (2) would be next but is destroyed, so (1) and (0) follow, and
        // then a new instance continues the numbering with (3).
        var names = Enumerable.Range(0, 3).Select(_ => template.Spawn(Vector3.One, Quaternion.Identity).Name);

        Assert.Equal(["Spark (1)", "Spark (0)", "Spark (3)"], names);
    }

    [GameFact]
    public void A_pushed_body_flies_away_from_the_origin_and_can_be_put_back()
    {
        var reactor = SceneObject.Create("ball").At(1, 0).With(new RigidBody()).Add(new AddForceReactor { pushOrigin = SceneObject.Create("origin") });

        reactor.React();
        TestRun.Seconds(0.5);
        // The ball starts at x 1 and covers about 50 units in half a second; the tolerance accepts
        // 48.9 to 53.1.
        Assert.Equal(51, reactor.Owner.Position.X, tolerance: 2.1f);

        reactor.Restore();
        Assert.Equal(Vector3.UnitX, reactor.Owner.Position);
    }

    [GameFact]
    public void A_state_behaviour_holds_the_speed_only_during_its_state()
    {
        // Fast has a length of 1 and is over after 0.25 seconds at speed 4. After 0.4 seconds the
        // animator must therefore be in Rest, which it would not have reached at speed 1, and its
        // speed must be 1 again.
        var animator = new Animator(new StateMachine("Fast").State("Fast", 1, then: "Rest"));
        new SceneObject("a").With(animator, new AnimatorSpeed { stateName = "Fast", speed = 4 }).Spawn();

        TestRun.Seconds(0.4);

        Assert.Equal(("Rest", 1), (animator.StateName, animator.Speed));
    }

    [GameFact]
    public void An_absolute_rotation_replaces_those_of_lower_priority_and_a_shake_dies_down()
    {
        var (controller, tilt, shake) = (new RotationEffectsController(false), new ConstRotationModifier(), new ShakeRotationModifier());
        controller.AddModifier(2, tilt);
        controller.AddModifier(1, shake);
        tilt.Enable();
        shake.StartShake();
        TestRun.Frames();
        // Exactly 30 degrees shows that the running shake of priority 1 adds nothing while the
        // tilt of priority 2 is there. Once the tilt is removed the shake becomes visible, and a
        // second later it has died down.
        Assert.Equal(30, controller.CalculateCurrentRotation().ToEuler().Z, 0.01f);

        controller.RemoveModifier(2, tilt);
        Assert.False(controller.CalculateCurrentRotation().IsIdentity);
        TestRun.Seconds(1);
        Assert.True(controller.CalculateCurrentRotation().IsIdentity);
    }

    /// <summary>
    /// A sequence goes on after success and stops at the running child, so the third is not
    /// reached. A selector goes on after failure and stops at success. A parallel node updates both
    /// children and keeps running while one does. A loop updates one child per call and stays
    /// running after its success.
    /// </summary>
    [Theory]
    [InlineData(typeof(SequenceNode), new[] { Status.SUCCESS, Status.RUNNING, Status.FAILURE }, Status.RUNNING, 2)]
    [InlineData(typeof(SelectorNode), new[] { Status.FAILURE, Status.SUCCESS, Status.RUNNING }, Status.SUCCESS, 2)]
    [InlineData(typeof(ParallelNode), new[] { Status.RUNNING, Status.SUCCESS }, Status.RUNNING, 2)]
    [InlineData(typeof(LoopNode), new[] { Status.SUCCESS, Status.SUCCESS }, Status.RUNNING, 1)]
    public void A_composite_node_runs_as_many_children_as_its_kind_needs(Type kind, Status[] results, Status expected, int updated)
    {
        var leaves = results.Select(result => new Leaf(result)).ToList();
        // The list is handed over as the single constructor argument by reflection, so a node
        // class without a matching constructor fails here at run time, not when compiling.
        var node = (Node)Activator.CreateInstance(kind, leaves)!;

        node.Update();

        Assert.Equal((expected, updated), (node.status, leaves.Count(leaf => leaf.WasUpdated)));
    }

    [GameFact]
    public void An_object_frozen_with_its_chunk_is_saved_and_rebuilt_in_its_place()
    {
        var (module, chunk) = (new Module(), new Chunk());
        var template = new SceneObject("Rock").With(new Rock { TemplateName = "Rock", module = module });
        var manager = SceneObject.Create("Saves").Add(new Saves { cores = [template], modules = [module] });
        template.Clone(new Vector3(1, 2, 3));
        TestRun.Frames();

        manager.ChunkDespawned(chunk);
        TestRun.Frames();
        Assert.Null(World.Find<Rock>());
        // The order matters: despawning the chunk stores the rock and removes it, LoadAll reads
        // the stored data back, and only then can the spawned chunk rebuild it. The wait
        // afterwards gives the manager time to do so.
        manager.LoadAll();
        manager.ChunkSpawned(chunk);
        TestRun.Seconds(1.1);

        Assert.Equal(new(1, 2, 3), Assert.Single(World.FindAll<Rock>()).Owner.Position);
    }

    public sealed record Note
    {
        public string Text { get; set; } = "";
    }

    sealed class Leaf(Status result) : Node
    {
        public bool WasUpdated { get; private set; }

        public override void Update() => (status, WasUpdated) = (result, true);
    }

    sealed class Chunk : IIndexable, IVector3Index
    {
        public IVector3Index GetIndex() => this;
        /// <summary>
        /// Equal to whatever it is compared with, so the separate Chunk objects that Rock and
        /// Module create all stand for the same place.
        /// </summary>
        public bool IsEqual(IVector3Index other) => true;
        public int GetX() => 0;
        public int GetY() => 0;
        public int GetZ() => 0;
    }

    sealed class Rock : AbstractSaveTransform
    {
        public override IVector3Index chunkIndex => new Chunk();
    }

    sealed class Module() : AbstractSTModule("Rocks")
    {
        protected override IVector3Index GetIndex(Settings record) => new Chunk();
        /// <summary>
        /// Reads from the same Preferences key that SaveJSON writes, which is how the rock outlives
        /// its removal.
        /// </summary>
        protected override string GetJSON(string key) => Preferences.GetString(key);
        protected override void SaveJSON(string key, string json) => Preferences.SetString(key, json);
    }

    sealed class Saves : AbstractSaveTransformManager
    {
        public override void Init() { }

        /// <summary>
        /// Switches on the waiting objects without any condition, so a rebuilt rock becomes active
        /// as soon as the manager asks.
        /// </summary>
        protected override void TryActivate() => toActivate.ForEach(waiting => waiting.spawnedObject.Active = true);
    }
}
