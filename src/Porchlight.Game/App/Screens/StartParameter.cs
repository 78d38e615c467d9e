namespace Porchlight.App;

/// <summary>Base of the argument that a state is opened with.</summary>
public class StartParameter;
