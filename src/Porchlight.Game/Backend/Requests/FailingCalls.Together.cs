namespace Porchlight.Backend;

// A server that gives no answer is one silence, however many calls meet it. Its first calls wait a few seconds for the others
// that go unanswered with them, and are told in one line; those that meet it later go unsaid until they answer. Once the server
// answers, each call of the silence is told as answering only when its own answer comes.
public static partial class FailingCalls
{
    const float TogetherSeconds = 5;
    const string TellsAgain = "the log tells again when";

    sealed class Silence(string reason)
    {
        public readonly string reason = reason;
        public readonly List<string> calls = [];
        public IDisposable? telling;
        public bool isTold;
    }

    // After a silence the calls that met it answer as each is sent again. Those that answer within a few seconds of the first are
    // told together, in the order in which they failed, once all have answered or the seconds are over; one that answers later is
    // told on its own, and one that does not answer is not told.
    sealed class Answering(List<string> calls)
    {
        public readonly List<string> calls = calls;
        public readonly HashSet<string> waiting = [.. calls];
        public IDisposable? telling;
        public bool isTold;

        public List<string> Answered => calls.FindAll(call => !waiting.Contains(call));
    }

    static readonly Dictionary<string, Silence> silences = [];
    static readonly Dictionary<string, Answering> answerings = [];

    static string ServerOf(HttpRequest request) => PartsOf(request).Server;

    static void HeardNothing(HttpRequest request, string call)
    {
        if (!failing.Add(call))
            return;

        var server = ServerOf(request);
        if (!silences.TryGetValue(server, out var silence))
        {
            silences[server] = silence = new(request.Error ?? "");
            silence.telling = Timers.Real.CreateTimer(
                _ => TellSilence(silence), null, TimeSpan.FromSeconds(TogetherSeconds), Timeout.InfiniteTimeSpan);
        }

        silence.calls.Add(call);
    }

    /// <summary>
    /// Ends the silence of the server that answered this request, if it was silent: the silence is told, if it has not been, and
    /// its calls are told as answering once their own answers come.
    /// </summary>
    static void EndSilence(HttpRequest request)
    {
        var server = ServerOf(request);
        if (!silences.Remove(server, out var silence))
            return;

        // A silence that ends within the moment is told all the same, so that the log never tells of an answer alone.
        TellSilence(silence);
        if (answerings.Remove(server, out var earlier))
            TellAnswering(earlier);
        var answering = answerings[server] = new(silence.calls);
        answering.telling = Timers.Real.CreateTimer(
            _ => TellAnswering(answering), null, TimeSpan.FromSeconds(TogetherSeconds), Timeout.InfiniteTimeSpan);
    }

    // A call of an ended silence that answers within the seconds waits to be told with the others that do.
    static bool JoinsAnswering(string call)
    {
        foreach (var answering in answerings.Values)
        {
            if (answering.waiting.Remove(call))
            {
                if (answering.waiting.Count == 0)
                    TellAnswering(answering);
                return true;
            }
        }

        return false;
    }

    static void TellAnswering(Answering answering)
    {
        answering.telling?.Dispose();
        if (answering.isTold)
            return;
        answering.isTold = true;
        foreach (var (server, open) in answerings)
        {
            if (open == answering)
            {
                answerings.Remove(server);
                break;
            }
        }

        if (answering.Answered is { Count: > 0 } answered)
            Log.Always(AnsweringLine(answered));
    }

    // A game that quits within the moment has no later frame to tell of the silence in.
    static void TellEverySilence()
    {
        foreach (var silence in silences.Values)
            TellSilence(silence);
        foreach (var answering in answerings.Values.ToList())
            TellAnswering(answering);
    }

    static void TellSilence(Silence silence)
    {
        silence.telling?.Dispose();
        if (!silence.isTold)
            Log.Warning(FailingLine(silence.calls, $"got no answer ({silence.reason})"));
        silence.isTold = true;
    }

    /// <summary>
    /// "GET …/a got no answer (…); the log tells again when it answers." for one call, and for several "3 calls got no answer (…):
    /// GET …/a, GET …/b, POST …/c; the log tells again when they answer."
    /// </summary>
    internal static string FailingLine(IReadOnlyList<string> calls, string how) => calls is [var call]
        ? $"{call} {how}; {TellsAgain} it answers."
        : $"{calls.Count} calls {how}: {string.Join(", ", calls)}; {TellsAgain} they answer.";

    /// <summary>"GET …/a answers again." for one call, and "3 calls answer again: GET …/a, GET …/b, POST …/c." for several.</summary>
    internal static string AnsweringLine(IReadOnlyList<string> calls) =>
        calls is [var call] ? $"{call} answers again." : $"{calls.Count} calls answer again: {string.Join(", ", calls)}.";
}
