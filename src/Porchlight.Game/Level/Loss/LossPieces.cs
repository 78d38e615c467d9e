using static Porchlight.Ui.Kit;

namespace Porchlight.Level;

/// <summary>What the popups at the end of a lost level have in common.</summary>
static class LossPieces
{
    public static SceneObject BrokenLife(float size) => Icon("icons/life-broken", size).Named(BrokenLifeName);

    const string BrokenLifeName = "BrokenLife";

    /// <summary>
    /// Whether losing the running level now costs a life: not while lives are unlimited, nor on a level outside the progress,
    /// whose start took none.
    /// </summary>
    public static bool LifeAtStake => !Manager.Get<EnergyManager>().IsEnergyInfinite()
        && Manager.Get<StateMachineManager>().OpenStates.OfType<States.Minigame>().FirstOrDefault()?.IsOutsideProgress() != true;

    /// <summary>Shows the broken hearts of a loss's popup only where a life is lost.</summary>
    public static void ShowLifeAtStake(SceneObject popup)
    {
        var atStake = LifeAtStake;
        foreach (var heart in popup.Tree().Where(piece => piece.Name == BrokenLifeName).ToList())
            heart.Active = atStake;
    }

    static readonly Vector2 DodizSize = new(420, 460);
    static readonly Vector2 DodizOffset = new(176, 200);

    // Below the side offer, which stands right of the panel as wide as this and reaches this far above the panel's foot.
    static readonly Vector2 DodizUnderOfferOffset = new(190, 0);
    const float DodizUnderOfferScale = 0.5f;

    /// <summary>Has Dodiz stand at the left of a popup's panel.</summary>
    public static SceneObject WithDodiz(this SceneObject popup, string pose) => popup.Beside(
        Picture($"cast/dodiz-{pose}", DodizSize.X, DodizSize.Y).Named("Dodiz").Pinned(Alignment.BottomLeft, -DodizOffset.X, DodizOffset.Y));

    /// <summary>Has Dodiz stand at the right of a popup's panel, turned towards it, clear of the level's goals on the left.</summary>
    public static SceneObject WithDodizOnTheRight(this SceneObject popup, string pose) => popup.Beside(
        Picture($"cast/dodiz-{pose}", DodizSize.X, DodizSize.Y).Named("Dodiz").Pinned(Alignment.BottomRight, DodizOffset.X, DodizOffset.Y)
            .Change(dodiz => dodiz.LocalScale = new(-1, 1, 1)).Out(out Image dodiz).With(new ClearOfTheBoosters { figure = dodiz }));

    /// <summary>
    /// Has Dodiz, standing at the right of a popup's panel, make room for the offer that may stand there too: smaller, under it.
    /// </summary>
    public static void MakeRoomForTheOffer(this SceneObject dodiz, bool offered)
    {
        var (offset, scale) = offered ? (DodizUnderOfferOffset, DodizUnderOfferScale) : (DodizOffset, 1);
        dodiz.Rect.Position = offset;
        dodiz.LocalScale = new(-scale, scale, 1);
    }

    /// <summary>Hangs a piece on a popup's panel.</summary>
    public static SceneObject Beside(this SceneObject popup, SceneObject piece)
    {
        popup.PanelOf().Containing(piece);
        return popup;
    }

    public static SceneObject PanelOf(this SceneObject popup) => popup.Child("Window").Child("Panel");

    [Template("Content/Goal")]
    static SceneObject Goals() => Box("Goal", Column(gap: 20, BrokenLife(190), Inset(760, 200, GoalContentTemplate.Counters())));
}
