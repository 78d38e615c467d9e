/*
 * Checks what cloning copies, remaps or leaves behind, and how places follow a parent. Wiring
 * holds references in several forms, such as a field, a list, an array of records and a tuple, so
 * one clone exercises them together. The two later tests build live objects and compare their
 * world places after reparenting or resizing.
 */
namespace Porchlight.Tests.SceneTests;

public class CloningTests
{
    [GameFact]
    public void A_clone_points_at_its_own_parts_and_shares_what_lies_outside()
    {
        var outside = new SceneObject("outside");
        var template = new SceneObject("root").Containing(new SceneObject("part").Out(out var part)).With(new Wiring
        {
            target = part,
            list = [part, outside],
            rows = [new(part)],
            pair = (1, part),
            ReadOnly = [part],
            Offset = new(1, 2, 3),
            side = DayOfWeek.Friday,
            spare = null,
        }, out var wiring);
        // Sets both private fields to 1, so the clones can show which of them is carried over.
        wiring.Touch();

        // The second copy checks that nothing of the first one's remapping is left over for it.
        var clones = new[] { wiring.CloneOwner(), wiring.CloneOwner() };

        foreach (var clone in clones)
        {
            var ownPart = clone.Owner.Child("part");
            Assert.NotSame(part, ownPart);
            Assert.All([clone.target, clone.rows[0].Target, clone.pair.Target, clone.ReadOnly[0], clone.seenWhenCreated],
                reference => Assert.Same(ownPart, reference));
            Assert.Equal([ownPart, outside], clone.list);
            // The attribute on authored has it copied; hidden, private and without one, starts at
            // 0 again.
            Assert.Equal((1, 0), clone.Counts);
            // A new component starts with spare at 7, so null here shows that a null in the
            // template replaces the initialiser's value.
            Assert.Equal((new Vector3(1, 2, 3), DayOfWeek.Friday, (int?)null), (clone.Offset, clone.side, clone.spare));
            Assert.NotSame(wiring.changed, clone.changed);
        }

        Assert.NotSame(clones[0].Owner.Child("part"), clones[1].Owner.Child("part"));
        Assert.NotSame(clones[0].changed, clones[1].changed);
        Assert.False(template.IsInWorld);
    }

    [GameFact]
    public void Reparenting_keeps_the_world_place_or_the_local_one()
    {
        var parent = SceneObject.Create("parent").At(10, 0).Scaled(2).Turned(90);
        var (stays, follows) = (SceneObject.Create("stays").At(1, 0), SceneObject.Create("follows").At(1, 0));

        stays.SetParent(parent);
        follows.SetParent(parent, keepWorldPlace: false);

        Assert.InRange(Vector3.Distance(new(1, 0, 0), stays.Position), 0, 1e-4f);
        Assert.Equal(Vector3.One, stays.WorldScale);
        Assert.Equal(0, stays.Angle, 1e-3f);
        // The local (1, 0) is doubled to (2, 0), turned by 90 degrees to (0, 2), then moved by the
        // parent's (10, 0).
        Assert.InRange(Vector3.Distance(new(10, 2, 0), follows.Position), 0, 1e-4f);
    }

    [GameFact]
    public void An_anchored_rectangle_follows_the_size_of_its_parent()
    {
        var parent = SceneObject.Create("parent");
        var (cover, corner) = (SceneObject.Create("cover", parent), SceneObject.Create("corner", parent));
        cover.Rect.Stretch(left: 10, top: 20);
        corner.Rect.AnchorMin = corner.Rect.AnchorMax = Vector2.One;
        // The parent has no size yet, so its top right corner falls on its centre.
        Assert.Equal(Vector3.Zero, corner.Position);

        parent.Rect.Size = new(400, 200);

        // The parent spans -200 to 200 across and -100 to 100 upwards. A left margin of 10 starts
        // the cover at -190 and leaves a width of 390; a top margin of 20 leaves a height of 180,
        // with the lower edge still at -100.
        Assert.Equal(new(-190, -100, 390, 180), cover.Rect.World);
        Assert.Equal(new(200, 100, 0), corner.Position);
    }

    sealed record Row(SceneObject Target);

    // Plain values authored in a base class, behind a property, copied as they are.
    abstract class Placed : Component
    {
        public Vector3 Offset { get; set; }
        public DayOfWeek? side;
        public int? spare = 7;
    }

    sealed class Wiring : Placed
    {
        public required SceneObject target;
        public required List<SceneObject> list;
        public required Row[] rows;
        public (int Index, SceneObject Target) pair;
        public Signal changed = new();
        public SceneObject? seenWhenCreated;

        [Authored] int authored;
        int hidden;

        public required IReadOnlyList<SceneObject> ReadOnly { get; init; }
        public (int, int) Counts => (authored, hidden);

        public void Touch() => authored = hidden = 1;

        /// <summary>
        /// In a clone this finds the clone's own part, which shows that references are remapped
        /// before OnCreated runs.
        /// </summary>
        protected override void OnCreated() => seenWhenCreated = target;
    }
}
