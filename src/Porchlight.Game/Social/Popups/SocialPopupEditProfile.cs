namespace Porchlight.Social;

/// <summary>What <see cref="SocialPopupEditProfile"/> is given.</summary>
public sealed class EditProfileParameter : SocialPopupParameter
{
    public SocialEngine.PlayerData playerData;
    public required Sprite[] accountSprites;
    public required string[] names;

    /// <summary>Takes the name, the avatar, and what to do once the server has accepted them, even if the screen is gone by then.</summary>
    public required Action<string, int, Action> onSaveButtonClicked;
}

// TODO(Social): the popup
/// <summary>Changes the player's name and avatar.</summary>
public sealed class SocialPopupEditProfile : SocialPopup<EditProfileParameter>
{
    public const string Path = "Social/Popups/EditProfile";

    [Template(Path)]
    static SceneObject Build() =>
        SocialKit.DismissibleFrame("EditProfile", out var outside).With(new SocialPopupEditProfile { outsideAreaButton = outside });
}
