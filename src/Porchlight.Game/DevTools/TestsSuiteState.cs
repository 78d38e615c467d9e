namespace Porchlight.DevTools;

// TODO(DevTools): the developer test suite
public sealed class TestsSuiteState : UIConnectedState<UIConnector>
{
    /// <summary>Shows in red every text that has no translation.</summary>
    public static bool showDefaultTranslations { get; set; }

    [Template("States/TestsSuiteState")]
    static SceneObject Build() => Kit.Box("TestsSuite").With(new UIConnector());
}
