using System.Globalization;
using Newtonsoft.Json;

namespace Porchlight.LiveOps;

/// <summary>The simulated players that top a bucket up to its full size. They live in the preferences until the bucket ends.</summary>
public static class TournamentBots
{
    public const string SaveKey = "tournamentFakePlayersPref";
    public const string LastPointsKey = "tournamentLastTimePlayersGotPointsPref";

    static MiscModel Settings => Manager.Get<ModelManager>().misc;
    static DateTime Now => Clock.Now;

    static DateTime LastTimeBotsGotPoints
    {
        get => DateTime.TryParse(Preferences.GetString(LastPointsKey), CultureInfo.InvariantCulture, out var time) ? time : Now;
        set => Preferences.SetString(LastPointsKey, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The real players and the bots, best first.</summary>
    public static List<TournamentPlayerData> FillTournamentSlots(IReadOnlyList<TournamentPlayerData> realPlayers)
    {
        var missing = Math.Max(0, Settings.GetTournamentMaxBucketSize() - realPlayers.Count);
        var bots = Load().Take(missing).ToList();
        if (bots.Count == 0)
            LastTimeBotsGotPoints = Now;
        while (bots.Count < missing)
            bots.Add(NewBot(realPlayers.Concat(bots).Select(player => player.playerNick)));
        Save(bots);
        return
        [
            .. realPlayers.Concat(bots)
                .OrderByDescending(player => player.playerScore)
                .ThenBy(player => player.playerNick, StringComparer.CurrentCulture),
        ];
    }

    /// <summary>
    /// Bots score for each whole day since they last scored, except the first. Within a day the count goes on, so that the
    /// standings' replies every few seconds do not keep starting it again.
    /// </summary>
    public static void GiveBotsPointsPeriodically()
    {
        var days = (Now - LastTimeBotsGotPoints).Days;
        if (days == 0)
            return;

        var (bots, range) = (Load(), Settings.GetTournamentBotDailyIncreaseRange());
        for (var day = 1; day < days; day++)
            bots.ForEach(bot => bot.playerScore += Chance.Play.Range(range.x, range.y));
        LastTimeBotsGotPoints = Now;
        Save(bots);
    }

    static TournamentPlayerData NewBot(IEnumerable<string> takenNicks)
    {
        var social = Manager.Get<GameSocialManager>();
        return new()
        {
            playerNick = social.GetNames().Except(takenNicks).ToArray().GetRandomItem() ?? social.GetRandomName(),
            playerAvatar = Chance.Play.Range(0, social.accountSprites.Count),
            playerScore = Chance.Play.Range(0, Settings.GetTournamentMaxBucketSize()),
            isBot = true,
        };
    }

    static List<TournamentPlayerData> Load()
    {
        try
        {
            return JsonConvert.DeserializeObject<List<TournamentPlayerData>>(Preferences.GetString(SaveKey)) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    static void Save(List<TournamentPlayerData> bots)
    {
        if (bots.Count > 0)
            Preferences.SetString(SaveKey, JsonConvert.SerializeObject(bots));
        else
            Preferences.DeleteKey(SaveKey);
    }
}
