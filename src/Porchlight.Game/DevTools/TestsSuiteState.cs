namespace Porchlight.DevTools;

// TODO(DevTools): the developer test suite
public sealed class TestsSuiteState : UIConnectedState<UIConnector>;
