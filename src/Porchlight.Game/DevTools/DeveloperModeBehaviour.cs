namespace Porchlight.DevTools;

/// <summary>The switch of the developer mode.</summary>
public sealed class DeveloperModeBehaviour : SceneSingleton<DeveloperModeBehaviour>
{
    // TODO(DevTools): the mode; run the callbacks when it is activated
    public void AddOnActivatedCallback(Action callback) { }

    public static bool isDeveloper { get; set; }
}
