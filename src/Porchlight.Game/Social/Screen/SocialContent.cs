namespace Porchlight.Social;

/// <summary>The pages of the social screen.</summary>
public enum SocialStateContent { CreateAccount, Help, SearchCommunities, CommunityView, CreateCommunity, Inbox, BestCommunities }

/// <summary>What the screen hands to a page.</summary>
public abstract class SocialContentParameter
{
    public CommonMethods commonMethods;
}

/// <summary>A page with the parameter of its own kind.</summary>
public abstract class SocialContent<T> : SocialEngine.Content where T : SocialContentParameter
{
    public T parameter { get; private set; } = null!;

    public override void Init(GameSocialManager client, TranslationsManager translations, SocialContentParameter socialParameter)
    {
        parameter = (T)socialParameter;
        base.Init(client, translations, socialParameter);
    }
}
