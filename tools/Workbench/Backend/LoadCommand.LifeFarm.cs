using System.Globalization;
using System.Text.Json;

namespace Porchlight.Workbench;

/// <summary>
/// A player of a made-up community who asks for lives as often as the cooldown lets, each request dated back as if the
/// made-up members had had the time to answer it: the lives that come in must be no more than as many real givers may give in
/// a day.
/// </summary>
static partial class LoadCommand
{
    const int LifeFarmGroup = 5;
    const string FarmedCommunity = "Midnight Movers";
    const int Asks = 60;

    static int LifeFarm(string address, string dataFolder)
    {
        var settings = SoakBooks.ReadSettings(ContentFolder.Root);
        int Setting(string key) => int.Parse(settings[key], CultureInfo.InvariantCulture);
        var members = MadeUpMembers(FarmedCommunity);
        var mostADay = Setting("energy.max") * Math.Min(members, Setting("social.community.max.members") - 1);

        using var http = BackendClient.Connect(address, BackendClient.Loopback(LifeFarmGroup, 0), connections: 4);
        var farmer = new BackendClient(http, $"farm-{Guid.NewGuid():N}");
        for (var level = 1; level < Setting("social.level.unlocked"); level++)
            Require(Win(farmer, level), "a win");
        Require(farmer.Post("social/SetPlayer", "name=Farmer&avatarId=1"), "the profile");
        Require(farmer.Post("social/JoinCommunity", $"name={FarmedCommunity}"), "a seat in the community");

        var cooldown = TimeSpan.FromSeconds(Setting("social.ask.lives.cooldown"));
        for (var ask = 0; ask < Asks; ask++)
        {
            var request = farmer.Post("social/RequestEnergy", $"name={FarmedCommunity}&message=Lives+please");
            Require(request, "a request for lives");
            BackendClient.BackdateChatLine(dataFolder, request.Text, TimeSpan.FromMinutes(15));
            BackendClient.BackdateLifeRequest(dataFolder, farmer.PlayerId, cooldown);
            Require(farmer.Post("social/GetCommunityChat", $"communityName={FarmedCommunity}"), "the chat");
        }

        var letters = farmer.Post("social/GetPlayerInbox").Json.AsArray().Count;
        Console.WriteLine($"a player of the made-up community {FarmedCommunity} ({members} members) asked for lives {Asks} times, each request "
            + $"answered as far as the made-up members would in 15 minutes: {letters} letters with lives, of at most {mostADay} "
            + "that as many real givers may give in a day");
        return letters > 0 && letters <= mostADay ? 0 : 1;
    }

    static int MadeUpMembers(string community)
    {
        using var plans = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder.Root, "social", "communities.json")));
        return plans.RootElement.EnumerateArray().First(plan => plan.GetProperty("name").GetString() == community)
            .GetProperty("members").GetInt32();
    }

    static void Require(BackendAnswer answer, string what)
    {
        if (!answer.IsOk) throw new InvalidOperationException($"The backend refused {what}: {answer.Status} {answer.Text}");
    }
}
