using static Porchlight.Ui.Kit;

namespace Porchlight.Level;

/// <summary>What the popups at the end of a lost level have in common.</summary>
static class LossPieces
{
    public static SceneObject BrokenLife(float size) => Icon("icons/life-broken", size);

    /// <summary>Has Dodiz stand at the left of a popup's panel.</summary>
    public static SceneObject WithDodiz(this SceneObject popup, string pose) => popup.Beside(
        Picture($"cast/dodiz-{pose}", 420, 460).Named("Dodiz").Pinned(Alignment.BottomLeft, -176, 200));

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
