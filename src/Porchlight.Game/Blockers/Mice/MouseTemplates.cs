/*
 * Builds the templates for the mouse holes and their goal in code. All makes a single mouse, which
 * both kinds of hole take as their mouseTemplate, and Voiced gives each hole its sounds. The
 * mouse's picture and animator sit on a child object, and Moods ties the animator's states to the
 * trigger and flag names that Mouse declares.
 */
namespace Porchlight.Blockers;

/// <summary>The mouse, its two kinds of hole and its goal.</summary>
public static class MouseTemplates
{
    const string Art = "blockers/mouse";
    const string Sniffing = nameof(Sniffing);
    const string Dazed = nameof(Dazed);
    const float DuckSeconds = 0.18f;
    const float DuckDepth = -0.14f;
    const int OverHole = 2;

    public static SceneObject[] All()
    {
        var mouse = NewMouse();
        var plain = Voiced(new MouseBlock { mouseTemplate = mouse, indestructible = true });
        var cheese = Voiced(new MouseBlockDestroyable { mouseTemplate = mouse });
        // The mouse is not in this list: the holes reach it through mouseTemplate.
        return
        [
            ContentTemplate.Build(nameof(MouseBlock), plain, "blockers/mouse-hole"),
            BlockerTemplate.Layered(cheese, "blockers/cheese-{0}", "cheese").Bursting(Color.Hex(0xffd75a)),
            GoalTemplates.Build(nameof(MouseGoal), new MouseGoal { collectionEffect = Flights.Collection }, Art),
        ];
    }

    static T Voiced<T>(T hole) where T : MouseBlock
    {
        (hole.squeak, hole.caught) = (AudioClip.LoadTakes("sounds/mouse_squeak"), AudioClip.LoadTakes("sounds/mouse_caught"));
        return hole;
    }

    static Mouse NewMouse()
    {
        var body = BlockerTemplate.Picture("Body", Art, OverHole).With(new MouseAnimated()).With(new Animator(Moods()), out var moods);
        var mouse = new Mouse { animator = moods, sprite = body.Require<SpriteRenderer>() };
        new SceneObject(nameof(Mouse)).Containing(body).With(mouse).OnLayer(Layers.Match3);
        return mouse;
    }

    static StateMachine Moods()
    {
        var sniffing = new AnimationClip(Sniffing, 2.2f).Turn("", (0, 0), (0.5f, 6), (1.1f, -6), (1.5f, 0)).Looping();
        var dazed = new AnimationClip(Dazed, 1).Frames("", "blockers/mouse-dazed").Turn("", (0, -10), (0.5f, 10), (1, -10)).Looping();
        // Shrinks and sinks the picture together, and calls OnHide only at the end of the clip, so
        // what hangs on that call waits until the mouse has ducked. The relay is found because
        // NewMouse puts MouseAnimated on the same object as the animator.
        var hide = new AnimationClip(Mouse.HideTrigger, DuckSeconds)
            .Scale("", 1, 0, Ease.InBack)
            .MoveY("", 0, DuckDepth)
            .AtEnd<MouseAnimated>(static relay => relay.OnHide());
        var show = new AnimationClip(Mouse.ShowTrigger, DuckSeconds).Scale("", 0, 1, Ease.OutBack).MoveY("", DuckDepth, 0);
        // Hide names no state to follow it, whereas show leads on to Sniffing. The dazed flag is
        // only heeded in Sniffing and Dazed, so a mouse that comes up dazed passes through
        // Sniffing first.
        return new StateMachine(Sniffing)
            .State(sniffing, fromRest: true)
            .State(dazed, fromRest: true)
            .State(hide, fromRest: true)
            .State(show, then: Sniffing)
            .On(Mouse.HideTrigger)
            .On(Mouse.ShowTrigger)
            .When(Mouse.DazedFlag, true, from: Sniffing, to: Dazed)
            .When(Mouse.DazedFlag, false, from: Dazed, to: Sniffing);
    }
}
