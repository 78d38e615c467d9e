/*
 * Shows the level chest as an icon in the hub. Build makes the widgets, and Init binds a chest
 * together with the two places its rewards fly to. From then on UpdateChest runs every frame and
 * copies the chest's state into the badge, the jump and the progress text. A tap goes to Open,
 * which pushes GiftState for a full chest and otherwise says how many wins are missing.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The hub's gift: it counts won levels, and jumps when it may be opened.</summary>
public sealed class GiftButton : Component
{
    const string Jump = "jump";
    const string Resting = "Resting";
    const string Parcel = "Face/Icon";

    /// <summary>
    /// The parcel rises from 6 to 44 in 0.25 s, bounces back to 6 by 0.65 s and rests until 1.4 s,
    /// then repeats for as long as the Jump flag is true.
    /// </summary>
    static readonly StateMachine jumping = new StateMachine(Resting)
        .State(new AnimationClip(Resting, 0.1f).MoveY(Parcel, 6, 6).Turn(Parcel, 0, 0))
        .State(new AnimationClip(Jump, 1.4f)
            .MoveY(Parcel, (0, 6), (0.25f, 44, Ease.OutQuad), (0.65f, 6, Ease.OutBounce), (1.4f, 6))
            .Turn(Parcel, (0, 0), (0.15f, 10), (0.35f, -10), (0.5f, 0), (1.4f, 0)).Looping())
        .When(Jump, true, from: Resting, to: Jump)
        .When(Jump, false, from: Jump, to: Resting);

    public required SceneObject ready;
    public required SceneObject notReady;
    public required Animator animator;
    public required Button button;
    public required TextComponentProvider textProvider;

    Chest? data;
    (int Step, int Needed)? shown;

    public static SceneObject Build()
    {
        var icon = HubIcons.Icon("GiftButton", "icons/gift", "").OutText(out var progress).Out(out Button button);
        icon.Child("Face").Containing(
            Badge("!", Tone.Red, 52, 52).Named("Ready").Pinned(Alignment.TopRight, -14, -14).Out(out var ready),
            Icon("icons/star", 48).Named("NotReady").Pinned(Alignment.TopRight, -16, -16).Out(out var notReady));
        return icon.With(new Animator(jumping), out var animator)
            .With(new GiftButton { ready = ready, notReady = notReady, animator = animator, button = button, textProvider = progress });
    }

    public void Init(Chest? chest, SceneObject lifePos, SceneObject playPos)
    {
        (data, shown) = (chest, null);
        // Without a chest the button stays hidden, until a later Init brings one.
        Owner.Active = chest is not null;
        button.AddClickListener(() => Open(new(playPos, lifePos)));
        UpdateChest();
    }

    public void UpdateChest()
    {
        if (data is null)
            return;

        var isReady = data.IsReadyToClaim();
        animator.SetBool(Jump, isReady);
        (ready.Active, notReady.Active) = (isReady, !isReady);
        // The text is written only when the pair changes, as from (2, 5) to (3, 5), which spares
        // building a string each frame. Init clears the remembered pair, so a newly bound chest is
        // written at once.
        var progress = (data.GetCurrentProgress(), data._stepsNeeded);
        if (shown != progress)
            (shown, textProvider.text) = (progress, data.ProgressString());
    }

    protected override void OnUpdate() => UpdateChest();

    void Open(GiftState.GiftStartParam targets)
    {
        if (data!.IsReadyToClaim())
        {
            Manager.Get<StateMachineManager>().PushState<GiftState>(targets);
            return;
        }

        var text = Texts.Counted("gift.toast.fail", "You need to win {0} more levels!", data.GetStepsNeeded());
        // Said beside the gift, which it explains; it stood at the top left, far from the button.
        Manager.Get<ToastManager>().EnqueuePointing("gift.reward", text, Owner);
    }
}
