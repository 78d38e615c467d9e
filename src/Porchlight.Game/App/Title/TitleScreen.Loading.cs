/*
 * Takes the player from the title to the room chooser. Play starts GoToRoomChooser, which runs the
 * intro and then shows a transition; once that is full, Load waits in turn for the player's
 * progress, the font, the model and the bundles, and Finish opens the chooser. The developers'
 * shortcut joins at WaitForModelAndThenBundles. The cameras are off from the intro until
 * OpenChooser.
 */
namespace Porchlight.States;

// From Play to the room: the intro, and then the waits behind the loading transition.
public sealed partial class TitleScreen
{
    const float ProgressPatience = 10;
    const float FontPatience = 30;
    const float BarStartShare = 0.2f;
    const float BarSeconds = 1.5f;

    /// <summary>
    /// Set only in Load, so it can still be null when the shortcut reaches
    /// WaitForModelAndThenBundles.
    /// </summary>
    SceneObject? currentLoadingAnimation;

    static void SwitchCameras(bool on) => UtilScript.get.uiCamera.Enabled = UtilScript.get.roomCamera.Enabled = on;

    /// <summary>
    /// The font is asked for only after the progress wait calls back. The same callback is passed
    /// twice to the font keeper, so either of its outcomes carries on.
    /// </summary>
    static void WaitForProgressAndFont(Action next) => Manager.Get<PlayerDataManager>().PleaseWaitForDataRecover(ProgressPatience, () =>
        Manager.Get<FontKeeper>().TryToDownloadFontForTimeIfNeeded(
            Manager.Get<TranslationsManager>().currentLanguage, FontPatience, next, next));

    static void OpenChooser()
    {
        // Needed after the intro, which turned the cameras off; the shortcut never did, and there
        // this changes nothing.
        SwitchCameras(on: true);

        // A popup may have opened over the title meanwhile, and it is the title that has to go.
        StateMachine.PopStatesUntil<TitleScreen>();
        StateMachine.SetState<RoomChooser>(new RoomChooserParameter { allowPushingOnStart = false, onLoaded = EnterReachedRoom });
    }

    static void EnterReachedRoom() => RoomGameplay.EnterRoom(Manager.Get<LevelManager>().GetReachedLevel());

    IEnumerator GoToRoomChooser()
    {
        var intro = Templates.Load(IntroTemplate.Path).Clone();
        intro.Require<Animator>().SetTrigger(IntroTemplate.PlayTrigger);
        // The intro is already cloned and playing by now, and its own canvas keeps it in sight
        // without the cameras.
        SwitchCameras(on: false);
        yield return Wait.Seconds(IntroTemplate.Seconds);
        Manager.Get<OverlayManager>().ShowTransition(CreateTransition(intro));
    }

    TransitionActions CreateTransition(SceneObject intro)
    {
        var transition = new TransitionActions { showHint = false, showLoading = true };
        transition.onFull = bar =>
        {
            // With the cameras off, the intro's last picture is all there is for the transition to fade in over.
            intro.Destroy();
            Load(transition, bar);
        };
        return transition;
    }

    void Load(TransitionActions transition, Image bar)
    {
        Report(VandrelFunnelType.LOADING_STARTED);
        // Fills the bar from 0 to 0.2 in 1.5 s. A model that is ready sooner ends the animation
        // early, wherever the bar stands.
        currentLoadingAnimation = FloatAnimator.CreateNewAnimation(Fill, 0, BarStartShare, BarSeconds, null, true, EaseType.Lerp);
        WaitForProgressAndFont(() => RoutineProvider.instance.StartRoutine(WaitForModelAndThenBundles(Finish)));

        void Fill(float share)
        {
            // The animation can outlast the transition's bar.
            if (bar.Exists())
                bar.FillAmount = share;
        }

        void Finish()
        {
            transition.readyToFinish = true;
            Report(VandrelFunnelType.LOADING_ENDED);
            OpenChooser();
        }
    }

    IEnumerator WaitForModelAndThenBundles(Action onLoaded)
    {
        yield return Wait.Until(Manager.Get<ModelManager>().ModelCheck);
        currentLoadingAnimation.DestroyIfNotNull();
        UtilScript.TryToLoadMatch3(onLoaded);
    }
}
