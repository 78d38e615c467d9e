/*
 * Builds the hub's community button and keeps its dot in step with the chat and the inbox. While
 * the button is enabled, Poll asks GameSocialManager for both every 10 seconds; each answer sets
 * its own flag, and the dot shows while either is set. UpdateButtonsAction gives the manager a way
 * to refresh the inbox flag between polls. HighlightEnabled moves the button to the overlay, and
 * the next click brings it back to its slot before the social state is pushed.
 */
using R3;
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>The hub's way into the community, with a dot while the chat or the inbox holds something new.</summary>
public sealed class SocialButton : Component
{
    const float PollSeconds = 10;
    const string Show = "Show";
    const string Hide = "Hide";

    public required Button button;
    public required SceneObject notification;
    public required Animator animator;
    public required SceneObject[] animationObjects;

    bool hasUnreadChat;
    bool hasUnreadInbox;
    /// <summary>
    /// The slot is remembered because a highlight changes the owner's parent, and OneTimeClick
    /// needs it to put the button back.
    /// </summary>
    SceneObject? parent;
    Action? oneTimeClick;
    IDisposable? periodicUpdate;

    static GameSocialManager social => Manager.Get<GameSocialManager>();

    /// <summary>The button in a slot, which keeps its place while a highlight lifts it out.</summary>
    public static SceneObject Build()
    {
        var dot = Badge("!", Tone.Red, 48, 48).Named("Dot").Pinned(Alignment.TopRight, -16, -16).Playing(Motions.PopIn).Inactive();
        var icon = HubIcons.Icon("Social", "social/friends", ("social.button", "Community")).Out(out Button button)
            .Containing(Sunburst(HubIcons.Size * 2.4f).Inactive().Out(out var rays))
            .With(new Animator(BuildMachine()), out var animator)
            .With(new SocialButton { button = button, notification = dot, animator = animator, animationObjects = [rays] });
        icon.Child("Face").Containing(dot);
        rays.MoveToBack();
        return Box("SocialSlot", HubIcons.Size, HubIcons.Size, icon);
    }

    public static void OpenSocial()
    {
        var screens = Manager.Get<StateMachineManager>();
        if (!SocialConnection.WarnIfOffline())
            screens.PushState<SocialState>(new SocialStateParameter());
    }

    public void PushSocial()
    {
        // A non-null action means that the button is lifted out. The highlight ends and its action
        // runs before the social state is pushed.
        if (oneTimeClick is not null)
            OneTimeClick();

        hasUnreadChat = false;
        // A click always clears the chat flag, but an inbox flag that is set stays so while
        // showNotificationsDueToZeroEnergy holds. A flag that was false stays false either way.
        hasUnreadInbox &= social.showNotificationsDueToZeroEnergy;
        UpdateNotificationIcon();
        OpenSocial();
    }

    /// <summary>Lifts the button over everything until its next click, which also runs the action.</summary>
    public void HighlightEnabled(bool enabled, Action? onClick)
    {
        animator.SetTrigger(enabled ? Show : Hide);
        if (!enabled)
            return;

        // An empty action replaces null, because PushSocial would otherwise not know that the
        // button has to go back to its slot.
        oneTimeClick = onClick ?? (() => { });
        Owner.SetParent(Manager.Get<OverlayManager>().GetTransform());
        EnableButton(true);
    }

    public void EnableButton(bool enabled) => button.Interactable = enabled;

    public void UpdateSeenMessagesNotifications() => social.MarkCachedLettersNotified();

    protected override void OnCreated() => parent = Owner.Parent;

    protected override void OnEnabled()
    {
        periodicUpdate = Timers.EveryReal(PollSeconds, Poll);
        HideDecoration();
    }

    protected override void OnFirstFrame()
    {
        button.AddClickListener(PushSocial);
        // From here on the manager holds a reference to this button, which OnDestroyed has to take
        // back.
        social.UpdateButtonsAction = UpdateNotifications;
        Poll();

        // The overlay outlives the hub, and a highlighted button must not.
        Disposable.Create(() => Owner.Destroy()).AddTo(parent!);
    }

    protected override void OnDisabled()
    {
        periodicUpdate?.Dispose();
        HideDecoration();
    }

    protected override void OnDestroyed()
    {
        // Another button may have registered itself since, so the action is cleared only when it
        // belongs to this instance.
        if (Manager.Find<GameSocialManager>() is { } client && client.UpdateButtonsAction?.Target == this)
            client.UpdateButtonsAction = null;
    }

    /// <summary>
    /// Show and Hide each name both a state and the trigger that leads to it, so HighlightEnabled
    /// has only to choose between two names. The pulse loops with the sunburst on until Hide turns
    /// it off.
    /// </summary>
    static StateMachine BuildMachine() => new StateMachine(Hide)
        .State(new AnimationClip(Show, Motions.Pulse.Length).Including(Motions.Pulse).Active("Sunburst", true).Looping())
        .State(new AnimationClip(Hide, 0.1f).Active("Sunburst", false), fromRest: true)
        .On(Show, to: Show)
        .On(Hide, to: Hide);

    void Poll()
    {
        social.GetInbox(null, UpdateNotifications, null);
        // For a player without a name or a community UpdateChat sends nothing, and hasUnreadChat
        // keeps its value.
        social.UpdateChat(social.playerData.name, social.playerData.community, OnGetCommunityMessages);
    }

    void OnGetCommunityMessages(GameSocialManager.ChatMessage[] messages)
    {
        // The answer may come after the hub has gone, when the dot must no longer be touched.
        if (IsDestroyed)
            return;

        hasUnreadChat = social.HasUnreadChat(messages);
        UpdateNotificationIcon();
    }

    void UpdateNotifications(List<Message> messages)
    {
        if (IsDestroyed)
            return;

        // RemoveFromInbox filters this cached list, so it has to hold the latest answer, the same
        // one from which the flag is counted.
        social.cachedInputMessages = messages;
        hasUnreadInbox = GameSocialManager.GetUnreadMessagesQuantity(messages, social) > 0;
        UpdateNotificationIcon();
    }

    void UpdateNotificationIcon() => notification.Active = hasUnreadChat || hasUnreadInbox;

    void OneTimeClick()
    {
        Owner.SetParent(parent);
        oneTimeClick?.Invoke();
        oneTimeClick = null;
    }

    void HideDecoration() => Array.ForEach(animationObjects, decoration => decoration.Active = false);
}
