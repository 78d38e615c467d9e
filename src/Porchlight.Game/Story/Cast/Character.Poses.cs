namespace Porchlight.DialogueEngine;

// Where poses come from: the character's own template, or its bundle once that is loaded.
public sealed partial class Character
{
    const float RetrySeconds = 10;

    List<Pose> characterPoses = [];

    /// <summary>Fetches the characters' bundles in turn, trying again until each has come. An empty bundle name ends it.</summary>
    public static void DownloadPoses(IReadOnlyList<string> characterNames, int index = 0)
    {
        if (index >= characterNames.Count || BundleOf(characterNames[index]) is not { Length: > 0 } bundleName)
            return;

        AssetBundleManager.instance.GetAssetBundle(bundleName, 0,
            onResult: _ => DownloadPoses(characterNames, index + 1),
            onError: () => Timers.After(RetrySeconds, () => DownloadPoses(characterNames, index)));
    }

    /// <summary>Finds or builds the object of a pose. What the character lacks gives its default pose.</summary>
    public SceneObject? GetPose(string poseName)
    {
        if (characterPoses.Find(pose => pose.Owner.Name == poseName) is not { } found)
        {
            Log.Info($"Didn't find pose {poseName} for character {characterName}");
            return GetDefault(defaultPose);
        }

        activePoseName = poseName;
        return found.isTemplate ? GetTemplatePose(found) ?? GetDefault(defaultPose) : GetSpritePose(found, poseName);
    }

    static string BundleOf(string name) => Manager.Get<ModelManager>().download.GetCharacterAssetBundleName(name);

    T? FromBundle<T>(string key) where T : class =>
        AssetBundleManager.instance.GetFileFromBundle<T>(BundleOf(characterName), $"{characterName}_{key}");

    SceneObject? GetDefault(Pose? pose) => pose?.go is null ? pose?.Owner : GetTemplatePose(pose);

    SceneObject? GetSpritePose(Pose pose, string poseName)
    {
        if (FromBundle<Sprite>(poseName) is { } downloaded)
            pose.SetSprite(downloaded);
        return pose.isImage() ? pose.Owner : GetDefault(poseName.Contains(CloseUp) ? defaultClosePose ?? defaultPose : defaultPose);
    }

    SceneObject? GetTemplatePose(Pose pose)
    {
        var name = $"{characterName}_{pose.key}";
        if (Owner.FindChild(name) is { } earlier)
            return earlier;
        if ((pose.go ?? FromBundle<SceneObject>(pose.key)) is not { } template)
            return null;

        var built = template.Clone(Owner).Named(name);
        (built.LocalPosition, built.LocalScale, built.Active) = (pose.position, pose.scale, false);
        built.FindAllInChildren<SpriteRenderer>(includeInactive: true).ForEach(sprite => sprite.SortingOrder += spriteChangeLayer);
        return built;
    }
}
