namespace Porchlight.Economy;

/// <summary>The way to the community screen, where a player asks for lives.</summary>
static class LifeRequests
{
    public static bool AreOffered => Manager.Find<GameSocialManager>()?.IsSocialActive() == true;

    public static SocialStateParameter Visit => new() { isPreview = false };
}
