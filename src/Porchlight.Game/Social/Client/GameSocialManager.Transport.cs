/*
 * Carries the social commands to the server under one controller path. Read fetches text and sends
 * it through Deliver, which parses it before the caller sees it; Write posts and passes the raw
 * request back. Both run onWait before the request starts, so a screen can block input first.
 */
namespace Porchlight.Social;

public sealed partial class GameSocialManager
{
    const string controllerUrl = "social";

    public string url => ConnectionInfoSingleton.get.GetUrl(controllerUrl);

    (string, object) OwnId => ("playerId", playerId);

    /// <summary>
    /// The names must differ from each other and from "gamename", because ToDictionary throws on a
    /// duplicate key.
    /// </summary>
    static Dictionary<string, object> Fields((string Name, object Value)[] own) =>
        own.Prepend(("gamename", ConnectionInfoSingleton.get.gameName)).ToDictionary();

    static Action<HttpRequest> AsText(Action<string>? onError) => failed => onError?.Invoke(failed.Error!);

    /// <summary>An unreadable answer is a failure like any other, so that the caller lifts its input block.</summary>
    static void Deliver<T>(string answer, Func<string, T> parse, Action<T> onFinish, Action<string>? onError)
    {
        T result;
        try
        {
            result = parse(answer);
        }
        catch (FormatException unreadable)
        {
            onError?.Invoke(unreadable.Message);
            return;
        }

        // Stays outside the try, so that a FormatException thrown by the caller's own code is not
        // reported as an unreadable answer.
        onFinish(result);
    }

    void Read<T>(
        string command, (string, object)[] fields, Func<string, T> parse, Action? onWait, Action<T> onFinish, Action<string>? onError)
    {
        onWait?.Invoke();
        SimpleRequestMaker.MakeRequest(
            url, $"{controllerUrl}/{command}", Fields(fields), answer => Deliver(answer.Text, parse, onFinish, onError), onError);
    }

    void Write(string command, (string, object)[] fields, Action? onWait, Action<HttpRequest>? onFinish, Action<HttpRequest>? onError)
    {
        onWait?.Invoke();
        SimpleRequestMaker.MakePost(url, $"{controllerUrl}/{command}", Fields(fields), null, onFinish, onError);
    }
}
