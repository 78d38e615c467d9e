namespace Porchlight.Backend;

// A server that gives no answer is one silence, however many calls meet it. Its first calls wait a few seconds for the others
// that go unanswered with them, and are told in one line; those that meet it later are counted into the line that tells of its end.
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

    static readonly Dictionary<string, Silence> silences = [];

    static string ServerOf(HttpRequest request) => AddressOpener.ReachableForm(request.Url)?.GetLeftPart(UriPartial.Authority) ?? "";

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

    /// <summary>Tells, in one line, of the end of the silence of the server that answered this request, if it was silent.</summary>
    static void EndSilence(HttpRequest request)
    {
        if (!silences.Remove(ServerOf(request), out var silence))
            return;

        // A silence that ends within the moment is told all the same, so that the log never tells of an answer alone.
        TellSilence(silence);
        failing.ExceptWith(silence.calls);
        Log.Warning(AnsweringLine(silence.calls));
    }

    // A game that quits within the moment has no later frame to tell of the silence in.
    static void TellEverySilence()
    {
        foreach (var silence in silences.Values)
            TellSilence(silence);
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
