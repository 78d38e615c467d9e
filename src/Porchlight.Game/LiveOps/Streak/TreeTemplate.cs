/*
 * Builds the streak's tree out of nested boxes in code and returns it as a wired TreeGenerator.
 * Build catches the boxes that it needs later through out variables, then hands them to the
 * generator together with templates for the trunks, branches, gifts and dots. The tree is made
 * before the AspectRadioRect, which needs a reference to it. A caller takes the Owner of the
 * returned component, spawns it under a parent of its own and leaves the growing to Init.
 */
using static Porchlight.LiveOps.TreeBird;
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>The pieces from which the streak's tree grows.</summary>
static class TreeTemplate
{
    const string Resting = "Resting";
    /// <summary>
    /// Height of the box that AspectRadioRect gets as treeParent. The foot sits at -20 inside it,
    /// so it stands at -440 in the root box as long as nothing is scaled.
    /// </summary>
    const float FootY = -420;
    const float GiftSize = 76;

    /// <summary>
    /// The order matters, because Dot turns it into the order of the sprites: index 0 is grey and
    /// index 3 is gold.
    /// </summary>
    static readonly string[] DotTones = ["grey", "violet", "green", "gold"];

    /// <summary>
    /// The clips find their targets by path, so "Body" and "Body/Wing" must match the names and the
    /// nesting in Bird. The Hit clip's last turn lies at 2.8 seconds, so a shorter DazedSeconds
    /// would cut the sway off before the body is upright again.
    /// </summary>
    static readonly StateMachine BirdMotion = new StateMachine(Perch)
        .State(new AnimationClip(Perch, 1.6f).Turn("Body", (0, 0), (0.8f, 5), (1.6f, 0)).Looping(), fromRest: true)
        .State(new AnimationClip(Fly, 0.2f).Turn("Body/Wing", (0, 0), (0.1f, -70), (0.2f, 0)).Looping(), fromRest: true)
        .State(new AnimationClip(Fall, 0.5f).Turn("Body", 0, 360).Looping(), fromRest: true)
        .State(new AnimationClip(Hit, DazedSeconds)
            .Squash("Body", (0, 1.35f, 0.55f), (0.5f, 1, 1, Ease.OutBack))
            .Turn("Body", (0, 0), (0.7f, 16), (1.4f, -14), (2.1f, 9), (2.8f, 0)), fromRest: true)
        .On(Perch, to: Perch).On(Fly, to: Fly).On(Fall, to: Fall).On(Hit, to: Hit);

    /// <summary>
    /// Both flashes play once and lead back to Resting by themselves, so a trigger is enough and
    /// nobody has to end them.
    /// </summary>
    static readonly StateMachine DotMotion = new StateMachine(Resting)
        .State(Swell(Flash, 1.35f), then: Resting)
        .State(Swell(FlashBig, 2), then: Resting)
        .On(Flash, to: Flash).On(FlashBig, to: FlashBig);

    public static TreeGenerator Build() =>
        Box("StreakTree", 0, 0,
                Glitter.Fireflies(new(380, 800)).Out(out var fireflies),
                Box("Tree", 0, 0,
                    Box("Scaler", 0, 0,
                        Foot().At(0, -20),
                        Box("Pieces", 0, 0).Out(out var pieces),
                        Box("Dots", 0, 0).Out(out var dots),
                        Bird().Out(out TreeBird bird)).Out(out var scaler)).At(0, FootY).Out(out var fitted))
            .Out(out var view)
            .With(new TreeGenerator
            {
                scaler = scaler,
                pieces = pieces,
                dots = dots,
                treeTop = Bearing(Piece("top", 460, 300).At(0, 85), giftAt: new(0, 52)),
                treeBranch = Bearing(Piece("branch", 320, 170).At(110, 0), giftAt: new(165, 4)),
                treeTrunks = [Piece("trunk-leafy", 200, 68), Piece("trunk-knotty", 200, 68)],
                gifts = [Gift("gift-red"), Gift("gift-teal")],
                dot = Dot(),
                bird = bird,
                additionalElements = [fireflies],
            }, out var tree)
            .With(new AspectRadioRect
            {
                rectTransform = view,
                treeParent = fitted,
                treeGenerator = tree,
                scale4on3 = Vector3.One,
                scale16on9 = Vector3.One,
                xPositionOffset4on3 = 0,
                xPositionOffset16on9 = -150,
                multiplier = 0.25f,
                // The steps come after the tree is made, and the screen may change its shape.
                update = true,
            })
            .Require<TreeGenerator>();

    // The game's own kind of image, drawn as the other pieces are.
    static SceneObject Foot() =>
        Box("foot", 360, 130).With(new CustomImage { Sprite = Sprite.Load("events/tree/foot"), KeepsAspect = true, IsRayTarget = false });

    static SceneObject Piece(string name, float width, float height) => Picture($"events/tree/{name}", width, height).Named(name);

    /// <summary>
    /// Wraps the picture in a box of its own, so giftAt counts from that box and not from the
    /// picture. For the treetop the picture is at (0, 85) and the gift's place at (0, 52), which is
    /// 33 below the picture's position.
    /// </summary>
    static TreeBranch Bearing(SceneObject picture, Vector2 giftAt) =>
        Box("Branch", 0, 0, picture, Box("Gifts", 0, 0).At(giftAt.X, giftAt.Y).Out(out var place))
            .Add(new TreeBranch { giftPosition = place });

    static SceneObject Gift(string name) => Pressable("Gift", Piece(name, GiftSize, GiftSize)).Docked(Alignment.Bottom, 0, -6);

    static SpriteArray Dot() =>
        Icon("ui/round-grey", 46).Named("Dot")
            .Containing(Icon("fx/ring", 76).Tinted(Palette.Gold).Playing(Motions.Pulse))
            .With(new Animator(DotMotion))
            .Add(new SpriteArray { sprites = Array.ConvertAll(DotTones, tone => Sprite.Load($"ui/round-{tone}")) });

    /// <summary>
    /// The wing is a child of the body and turns with it. The clips move only these two, which
    /// leaves the position of the outer box to other code.
    /// </summary>
    static SceneObject Bird() =>
        Box("Bird", 0, 0, Piece("bird", 112, 100).Named("Body").At(-6, 26).Containing(Piece("wing", 100, 100).Named("Wing").At(2, -6)))
            .Scaled(1.25f).With(new Animator(BirdMotion), new TreeBird());

    /// <summary>
    /// An empty path means the object that carries the animator. The scale starts and ends at 1, so
    /// the step back to Resting shows no jump: FlashBig goes from 1 to 2 in 0.15 seconds and is
    /// back at 1 after 0.45.
    /// </summary>
    static AnimationClip Swell(string name, float scale) => new AnimationClip(name, 0.45f).Scale("", (0, 1), (0.15f, scale), (0.45f, 1));
}
