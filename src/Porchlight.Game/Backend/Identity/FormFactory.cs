namespace Porchlight.Backend;

/// <summary>Makes the fields by which the server knows the player and the game.</summary>
public static class FormFactory
{
    public static Form CreateBasicForm() => SignForm([]);

    public static Form SignForm(Form form) => form
        .Add("playerId", PlayerId.GetId())
        .Add("platform", GetPlatform())
        .Add("gamename", ConnectionInfoSingleton.get.gameName)
        .Add("package_id", VersionDependend.applicationBundleIdentifier)
        .Add("version", BadServer.GetVersion());

    /// <summary>The identity form, followed by a call's own fields.</summary>
    public static Form CreateForm(Dictionary<string, object>? parameters)
    {
        var form = CreateBasicForm();
        foreach (var (name, value) in parameters ?? [])
            form.Add(name, value);
        return form;
    }

    public static string GetPlatform() => Device.Platform;
}
