namespace Porchlight.Backend;

/// <summary>The room that <see cref="RoomDownloadingState"/> is to fetch, and who gets its template.</summary>
public sealed class RoomDownloadingParameter : StartParameter
{
    public required LevelData levelData { get; init; }

    public Action<SceneObject>? onFinish { get; init; }

    public Action? onError { get; init; }

    public Sprite? backgroundSprite { get; init; }

    /// <summary>Without it the screen stays until its caller pops it.</summary>
    public bool hideWithAnimationOnDownload { get; init; }
}
