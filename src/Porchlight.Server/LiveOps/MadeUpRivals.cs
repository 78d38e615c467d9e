namespace Porchlight.Server;

/// <summary>The players who fill a tournament's free seats. Their scores follow from a seed and the time, so none is stored.</summary>
static class MadeUpRivals
{
    const int Pictures = 8;
    const int SecondsADay = 24 * 60 * 60;
    const int SecondsATurn = 10 * 60;
    const double FewestWinsADay = 1;
    const double MostWinsADay = 10;
    const int FewestPoints = 12;
    const int MostPoints = 45;

    /// <summary>As many as there are names, in an order that the seed fixes. Each has already won a level at the start.</summary>
    public static IEnumerable<Contestant> Of(Call call, int seed, long from, long until)
    {
        var chance = new Random(seed);
        string[] names = [.. MadeUpCommunities.PlayerNames(call)];
        chance.Shuffle(names);
        return names.Select(name => Play(name, chance.Next(), from, until));
    }

    static Contestant Play(string name, int seed, long from, long until)
    {
        var chance = new Random(seed);
        var avatar = chance.Next(Pictures);
        var winsADay = double.Lerp(FewestWinsADay, MostWinsADay, chance.NextDouble());
        var (score, timeScored) = (chance.Next(FewestPoints, MostPoints), from);
        for (var time = from + SecondsATurn; time <= until; time += SecondsATurn)
        {
            if (chance.NextDouble() < winsADay * SecondsATurn / SecondsADay)
                (score, timeScored) = (score + chance.Next(FewestPoints, MostPoints), time);
        }

        return new() { Id = Digest.Of($"rival:{seed}"), Name = name, Avatar = avatar, Score = score, TimeScored = timeScored };
    }
}
