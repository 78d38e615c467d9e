using Porchlight.States;

namespace Porchlight.Headless;

public sealed partial class TestGame
{
    /// <summary>Opens a state over whatever is open, and lets it come to rest.</summary>
    public TestGame Open<T>(StartParameter? parameter = null) where T : State
    {
        Manager.Get<StateMachineManager>().PushState<T>(parameter);
        return Seconds(0.5);
    }

    /// <summary>Waits for the notice that the game plays offline, which follows the first call that gets no answer, and closes it.</summary>
    public TestGame CloseOfflineNotice() =>
        UntilScreen(nameof(NoInternetPopup)).Click("NoInternet/Accept").Until(() => !StateStack.Contains(nameof(NoInternetPopup)));

    /// <summary>Closes the offline notice if it is up, where a test of something else goes without the server for a while.</summary>
    public TestGame PassOfflineNotice() => Seconds(0.5).StateStack.Contains(nameof(NoInternetPopup)) ? CloseOfflineNotice() : this;

    /// <summary>Opens a system popup by its state's name, with a parameter such as its callers give it.</summary>
    public TestGame OpenPopup(string name) => name switch
    {
        nameof(GenericPopup) => ShowNoDiamonds(),
        nameof(NoEnergyPopup) => Open<NoEnergyPopup>(new NoEnergyParam()),
        nameof(NoInternetPopup) => ShowNoInternet(),
        nameof(SettingsState) => Open<SettingsState>(),
        nameof(ChangeLanguageState) => Open<ChangeLanguageState>(),
        nameof(RateUsState) => Open<RateUsState>(new RateUsState.RateUsStateParameter()),
        nameof(WikiState) => Open<WikiState>(),
        nameof(ExitGameState) => Open<ExitGameState>(),
        nameof(EndGame) => Open<EndGame>(),
        nameof(FeedbackState) => Open<FeedbackState>(),
        _ => throw new ArgumentException($"{name} is no system popup.", nameof(name)),
    };

    TestGame ShowNoInternet()
    {
        Manager.Get<OfflineNotice>().Show(NoInternetDescriptionType.Default);
        return Seconds(0.5);
    }

    TestGame ShowNoDiamonds()
    {
        Manager.Get<ContentManager>().ShowNoDiamonds(onFinish: null);
        return Seconds(0.5);
    }

    /// <summary>Clicks a widget, and the same point again a moment later, whatever is there by then.</summary>
    public TestGame DoubleClick(string path, int framesBetween = 4) => Click(path).Frames(framesBetween).Click(Input.PointerPosition);
}
