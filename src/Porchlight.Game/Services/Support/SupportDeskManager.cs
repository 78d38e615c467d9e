namespace Porchlight.Services;

/// <summary>Opens the help, with all that support needs to know of the player as it stands at that moment.</summary>
public sealed class SupportDeskManager : Manager
{
    public ISupportClient help = new LocalSupportClient();

    public static string[] CreateRequestTags() =>
        ["GAME", Get<PlayerSkillManager>().HasPlayerEverBoughtAnything() ? "Cobblewyn payer" : "Cobblewyn nonpayer"];

    public static Dictionary<string, string[]> GetCustomFields() => new()
    {
        // Whoever reads the request must not be able to play as its writer, so support gets the public id and never the auth id.
        ["game_player_id"] = ["n", PlayerId.GetShownId()],
        ["device_name"] = Line(Device.Model),
        ["app_version_number"] = Line(Application.Version),
        ["app_name"] = Line(Application.ProductName),
        ["player_name"] = Line(Get<GameSocialManager>().playerData.name),
        ["clan_name"] = Line(Get<GameSocialManager>().playerData.community),
        ["platform"] = Line("Android"),
        ["game_language"] = Line($"{Get<TranslationsManager>().currentLanguage}"),
    };

    public override void Init() => help.Install(ServiceIds.SupportKey, ServiceIds.SupportDomain, ServiceIds.SupportApp,
        new() { ["enableAutomaticThemeSwitching"] = "yes", ["screenOrientation"] = -1, ["requireEmail"] = "yes" });

    public void ShowMessage() => help.ShowFaq(new(CreateRequestTags(), GetCustomFields()));

    static string[] Line(string? value) => ["sl", value ?? ""];
}
