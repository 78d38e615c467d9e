namespace Porchlight.Social;

/// <summary>
/// The names of others as the reader sees them: one that the game made up is shown as the reader's language has it. The player's
/// own name stays as they chose it, even where it is one of the made-up ones.
/// </summary>
public static class ShownNames
{
    public static string OfPlayer(string name) =>
        Manager.Find<GameSocialManager>()?.playerData.name == name ? name : OwnWords.PlayerNames.InReadersLanguage(name);

    public static string OfCommunity(string name) => OwnWords.CommunityNames.InReadersLanguage(name);
}
