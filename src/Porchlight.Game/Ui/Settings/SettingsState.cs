/*
 * The settings popup's state connects the connector's buttons to other states and to the two sound
 * switches. A switch lives in the preferences as 1 or 0; a press flips the stored value, then sets
 * the audio channel's volume and the look of the switch from it. Closing happens in two steps, the
 * hiding animation and then the removal of the screen, and the closing flag blocks further actions
 * in between.
 */
namespace Porchlight.States;

/// <summary>The switches for sound and music, and the ways to the language, the rating, support and the privacy policy.</summary>
public sealed class SettingsState : VandrelState<SettingsStateConnector>
{
    const string keySFXOn = "sfx.on";

    // Despite the name, 1 means on; saved games rely on it.
    const string keyMusicOff = "music.off";

    const float MutedVolume = 0.0001f;
    const float CloseSeconds = 0.5f;

    bool closing;

    public static bool sfxOn { get => ReadSwitch(keySFXOn); set => WriteSwitch(keySFXOn, value); }

    public static bool musicOn { get => ReadSwitch(keyMusicOff); set => WriteSwitch(keyMusicOff, value); }

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        closing = false;
        connector.playerIdText.Text = $"ID: {PlayerId.GetShownId()}";
        connector.support.AddClickListener(() => Manager.Find<SupportDeskManager>()?.ShowMessage());
        connector.language.AddClickListener(() => Open<ChangeLanguageState>());
        connector.rateus.AddClickListener(() => Open<RateUsState>(new RateUsState.RateUsStateParameter { automatic = false }));
        connector.cancel.AddClickListener(Close);
        SetSounds();

        if (BadServer.get.CheckQueue())
            BadServer.get.GetPlayerData(onFinish: null, onError: null);
    }

    public override void UnfreezeState()
    {
        base.UnfreezeState();
        // The language state is pushed from here, so the texts are refreshed when this state
        // resumes.
        connector.RefreshTranslations();
    }

    public override void Close()
    {
        // A second call during the hiding animation would start another routine and close the
        // screen twice.
        if (closing)
            return;

        closing = true;
        connector.cancel.RemoveAllListeners();
        connector.Owner.Require<Animator>().SetTrigger(PopupMotion.Hide);
        StartRoutine(CloseWhenHidden(connector));
    }

    /// <summary>
    /// The assignment yields the new value, so the stored switch, the volume and the look all get
    /// the same one.
    /// </summary>
    public void ChangeSfx() => Apply(sfxOn = !sfxOn, AudioType.Effects, connector.soundSwap);

    public void ChangeMusic() => Apply(musicOn = !musicOn, AudioType.Music, connector.musicSwap);

    static bool ReadSwitch(string key)
    {
        // A switch that was never stored counts as on, and the first read writes that down. Any
        // stored value other than 1 reads as off.
        if (!Preferences.HasKey(key))
            WriteSwitch(key, true);
        return Preferences.GetInt(key) == 1;
    }

    static void WriteSwitch(string key, bool on) => Preferences.SetInt(key, on ? 1 : 0);

    static void Apply(bool on, AudioType channel, ObjectSwaper look)
    {
        Manager.Get<AudioManager>().ChangeVolume(channel, on ? 1 : MutedVolume);
        look.Enable(on);
    }

    void SetSounds()
    {
        connector.soundSwap.Enable(sfxOn);
        connector.musicSwap.Enable(musicOn);
        connector.sound.AddClickListener(ChangeSfx);
        connector.music.AddClickListener(ChangeMusic);
    }

    void Open<T>(StartParameter? parameter = null) where T : State
    {
        // While the popup is hiding, a press must not push a state on top of it.
        if (!closing)
            StateMachine.PushState<T>(parameter);
    }

    /// <summary>
    /// The connector is passed in, so the screen closed after the wait is the one that was open
    /// when closing began.
    /// </summary>
    IEnumerator CloseWhenHidden(SettingsStateConnector opening)
    {
        yield return Wait.Seconds(CloseSeconds);
        opening.CloseScreen();
    }
}
