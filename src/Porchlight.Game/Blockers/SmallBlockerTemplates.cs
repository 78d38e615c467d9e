/*
 * Assembles the templates of the small blockers, each with its goal, into the one sequence that
 * All returns. Those that a single chain of calls can describe are built inside All. The lock and
 * the bubble have their own methods, because their icon child has to be changed after Build has
 * made it.
 */
namespace Porchlight.Blockers;

/// <summary>The lock, the light bulb, the guest book, glass and the bubble.</summary>
public static class SmallBlockerTemplates
{
    static readonly Color glint = Color.Hex(0xcdf1ff);

    /// <summary>
    /// Starts and ends at scale 1, so the icon is back in its normal shape when the clip stops at
    /// 0.32 seconds.
    /// </summary>
    static readonly AnimationClip leafThrough = new AnimationClip(Book.HitClip, 0.32f)
        .Squash(ContentTemplate.Icon, (0, 1, 1), (0.08f, 0.78f, 1.1f), (0.2f, 1.1f, 0.95f), (0.32f, 1, 1));

    public static SpriteList BulbPictures => new("blockers/bulb-1", "blockers/bulb-2");

    public static IEnumerable<SceneObject> All() =>
    [
        .. Lock().Bursting(Color.Hex(0xc3cde0)).WithGoal("blockers/padlock"),
        .. BlockerTemplate.Build(new LightBulb { sprites = BulbPictures.sprites }, "blockers/bulb-1", "pane")
            .Bursting(Sparks.Lamplight)
            .WithGoal("blockers/bulb-1"),
        .. BlockerTemplate.Build(new Book(), "blockers/guest-book", "leaves", leafThrough).WithGoal("blockers/guest-book"),
        .. BlockerTemplate.Layered(new Glass(), "blockers/pane-{0}", "pane").Bursting(glint).WithGoal("blockers/pane-2"),
        .. Bubble().Bursting(glint, "blockers/soap-bubble").WithGoal("blockers/soap-bubble"),
    ];

    /// <summary>
    /// The same two chain objects go into locksGO and under the icon, so what the block holds is
    /// what the template shows. The icon's own picture is unseen, which leaves the chains and the
    /// padlock, drawn one order higher, to make up the look.
    /// </summary>
    static SceneObject Lock()
    {
        SceneObject[] chains = [BlockerTemplate.Picture("One", "blockers/chain-1"), BlockerTemplate.Picture("Two", "blockers/chain-2")];
        var padlock = BlockerTemplate.Picture("Padlock", "blockers/padlock", 1).With(new SetSpriteColor()).Scaled(0.46f).At(0.19f, -0.18f);
        var template = BlockerTemplate.Build(new LockBlock { locksGO = chains }, "blockers/padlock", "chain").WithUnseenIcon();
        template.Child(ContentTemplate.Icon).Containing([.. chains, padlock]);
        return template;
    }

    static SceneObject Bubble()
    {
        var template = BlockerTemplate.Build(new Bubble(), "blockers/soap-bubble", "soap");
        template.Child(ContentTemplate.Icon).Require<SpriteRenderer>().SortingLayer = SortingLayers.SlotFront;
        return template;
    }
}
