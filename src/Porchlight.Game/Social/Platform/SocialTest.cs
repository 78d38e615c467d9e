namespace Porchlight.Social;

/// <summary>A developer's check: it throws unless both lists of names can be read.</summary>
public sealed class SocialTest : Component
{
    protected override void OnFirstFrame()
    {
        Resources.ReadText(GameSocialManager.PlayerNamesFile);
        Resources.ReadText(GameSocialManager.CommunityNamesFile);
    }
}
