namespace Porchlight.Social;

/// <summary>What <see cref="CreateAccountContent"/> is given.</summary>
public sealed class CreateAccountParameter : SocialContentParameter
{
    /// <summary>Takes the new profile, and whether a random name was drawn.</summary>
    public required Action<SocialEngine.PlayerData, bool> onCreateAccount;
}

// TODO(Social): the page
/// <summary>The page on which a new player chooses a name and an avatar.</summary>
public sealed class CreateAccountContent : SocialContent<CreateAccountParameter>
{
    [Template("Social/Pages/CreateAccount")]
    static SceneObject Build() => SocialKit.Page("CreateAccount").With(new CreateAccountContent());
}
