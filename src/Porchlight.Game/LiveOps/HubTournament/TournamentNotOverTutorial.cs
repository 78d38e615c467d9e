using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>Points out, once new levels have brought the room back, that the tournament goes on behind its icon.</summary>
public sealed class TournamentNotOverTutorial : Component
{
    const string Show = "Show";
    const string Hide = "Hide";

    static readonly StateMachine Machine = new StateMachine(Show)
        .State(new AnimationClip(Show, 0.4f).Fade("", 0, 1).Scale("Panel", 0.7f, 1, Ease.OutBack))
        .State(new AnimationClip(Hide, 0.2f).Fade("", 1, 0).Event(0.2f, static hint => hint.Active = false));

    public required Button button;
    public required SceneObject highlight;

    /// <summary>Stands for the real icon, which lies under the dimming.</summary>
    public required TournamentIcon iconCopy;

    TournamentIcon? icon;
    bool isDismissed;

    // Beside the cup rather than under it, where it covered the time left.
    const float HandX = 170;
    const float HandY = 30;

    public static SceneObject Build() =>
        Box("TournamentHint",
                Cover("Dim", Palette.Dim),
                TitledPanel(new(940, 520), ("tournament.notover.title", "The tournament goes on!"),
                    Paragraph(("tournament.notover.info", "Your tournament is not over yet. You will find it behind the cup."), 780, 170),
                    GreenButton("Ok", ("tournament.notover.button", "Got it")).Out(out Button ok)),
                Box("Highlight", 0, 0,
                    Sunburst(320),
                    TournamentIcon.Build().Out(out TournamentIcon copy),
                    Picture("ui/hand", 120, 135).At(HandX, HandY).Playing(Motions.Bob)).Out(out var highlight))
            .Inactive()
            .With(new CanvasGroup(), new Animator(Machine))
            .With(new TournamentNotOverTutorial { button = ok, highlight = highlight, iconCopy = copy });

    public void Init(TournamentIcon pointedAt, Action onIconClick)
    {
        (icon, isDismissed, Owner.Active, TournamentManager.HasShownTournamentNotOver) = (pointedAt, false, true, true);
        button.AddClickListener(() => HideWindow(() => icon?.animator.SetTrigger(TournamentIcon.Bump)));
        iconCopy.button.AddClickListener(() => HideWindow(onIconClick));
    }

    // The icon slides in with the hub, and is made anew whenever the hub is uncovered.
    protected override void OnLateUpdate()
    {
        if (!icon.Exists())
            icon = Owner.Parent!.Child("Hud").FindInChildren<TournamentIcon>();
        if (icon is null || (isDismissed && Owner.Require<Animator>().IsIn(Show)))
            Owner.Active = false;
        else
            (highlight.Position, iconCopy.timerText.Text) = (icon.Owner.Position, icon.timerText.Text);
    }

    void HideWindow(Action then)
    {
        isDismissed = true;
        Owner.Require<Animator>().Play(Hide);
        then();
    }
}
