using System.Globalization;

namespace Porchlight.Backend;

/// <summary>Sends one request, without retries, from an object of its own that goes away with the answer.</summary>
public sealed class SimpleRequestMaker : Component
{
    public static Routine MakeRequest(string mainUrl, string requestUrl, Dictionary<string, object>? parameters,
        Action<HttpRequest>? onSuccess, Action<string>? onError, bool forceNoForm = false) =>
        MakeRequest(mainUrl + requestUrl, parameters, onSuccess, onError, forceNoForm);

    /// <summary>Puts the parameters in the query and posts the identity form; with <paramref name="forceNoForm"/> it is a GET.</summary>
    public static Routine MakeRequest(string url, Dictionary<string, object>? parameters,
        Action<HttpRequest>? onSuccess, Action<string>? onError, bool forceNoForm = false)
    {
        var address = parameters is { Count: > 0 } ? $"{url}?{ParametersToString(parameters)}" : url;
        return CreateHost($"Request:{url}").Init(address, onSuccess, onError, forceNoForm);
    }

    public static Routine MakePost(string mainUrl, string requestUrl, Dictionary<string, object>? parameters, string? fileData,
        Action<HttpRequest>? onSuccess, Action<HttpRequest>? onError) =>
        MakePost(mainUrl + requestUrl, parameters, fileData, onSuccess, onError);

    /// <summary>Posts the identity form, the parameters and, unless it is empty, <paramref name="fileData"/> as "data".</summary>
    public static Routine MakePost(string url, Dictionary<string, object>? parameters, string? fileData,
        Action<HttpRequest>? onSuccess, Action<HttpRequest>? onError)
    {
        var form = FormFactory.CreateForm(parameters);
        return MakePost(url, string.IsNullOrEmpty(fileData) ? form : form.Add("data", fileData), onSuccess, onError);
    }

    public static Routine MakePost(string url, Dictionary<string, object>? parameters,
        Action<HttpRequest>? onSuccess, Action<HttpRequest>? onError) =>
        MakePost(url, FormFactory.CreateForm(parameters), onSuccess, onError);

    public static Routine MakePost(string url, Form form, Action<HttpRequest>? onSuccess, Action<HttpRequest>? onError) =>
        CreateHost($"Post:{url}").InitPost(form, url, onSuccess, onError);

    /// <summary>Sees through a post that the caller has made itself, to give it headers.</summary>
    public static Routine MakePost(HttpRequest post, Action<HttpRequest>? onSuccess, Action<HttpRequest>? onError) =>
        CreateHost($"Post:{post.Url}").Await(post, onSuccess, onError);

    /// <summary>Makes a query string. Keys and values are escaped here, so callers pass them raw.</summary>
    public static string ParametersToString(Dictionary<string, object> parameters) =>
        string.Join('&', parameters.Select(entry => $"{Escape(entry.Key)}={Escape(entry.Value)}"));

    public Routine Init(string url, Action<HttpRequest>? onSuccess, Action<string>? onError, bool forceNoForm) =>
        Await(forceNoForm ? Http.Get(url) : Http.Post(url, FormFactory.CreateBasicForm()),
            onSuccess, failed => onError?.Invoke(failed.Error!));

    public Routine InitPost(Form form, string url, Action<HttpRequest>? onSuccess, Action<HttpRequest>? onError) =>
        Await(Http.Post(url, form), onSuccess, onError);

    static SimpleRequestMaker CreateHost(string name) => SceneObject.Create(name).Add<SimpleRequestMaker>();

    static string Escape(object value) => Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");

    Routine Await(HttpRequest request, Action<HttpRequest>? onSuccess, Action<HttpRequest>? onError) =>
        StartRoutine(RequestCoor(request, onSuccess, onError));

    IEnumerator RequestCoor(HttpRequest request, Action<HttpRequest>? onSuccess, Action<HttpRequest>? onError)
    {
        yield return request;

        // Takes effect at the end of the frame, and so also when the callback throws.
        Owner.Destroy();
        (request.Succeeded ? onSuccess : onError)?.Invoke(request);
    }
}
