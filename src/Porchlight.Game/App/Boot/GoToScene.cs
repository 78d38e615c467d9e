/*
 * Switches scenes, either through the static methods or by itself on the first frame when atStart
 * is set. In that case the server selector may come first and calls Go once it is done.
 */
namespace Porchlight.App;

/// <summary>Loads another scene; in a development build or after developer mode, only once a server has been chosen.</summary>
public sealed class GoToScene : Component
{
    public required string sceneName;
    public bool additive;
    public bool atStart;
    public ServerSelectorScreen? serverSelectorScreen;

    public static void ChangeScene(string sceneName, bool additive, Action? onLoaded = null) =>
        World.LoadScene(sceneName, additive).Completed += onLoaded;

    public static void UnloadSceneAndChangeScene(string unloadedName, string sceneName, bool additive, Action? onLoaded = null)
    {
        World.UnloadScene(unloadedName);
        ChangeScene(sceneName, additive, onLoaded);
    }

    protected override void OnFirstFrame()
    {
        if (!atStart)
            return;
        // Without a selector in the scene there is nobody to ask, so loading goes ahead at once.
        if (ServerSelectorScreen.AsksAtStart && serverSelectorScreen.Exists())
            serverSelectorScreen.Setup(Go);
        else
            Go();
    }

    void Go() => ChangeScene(sceneName, additive);
}
