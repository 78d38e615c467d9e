using System.Globalization;

namespace Porchlight.Economy;

public partial class RemoteValidationIAPManager
{
    const int CentsPerUnit = 100;

    // The buyer waits in front of the shop, so a server that does not answer is told within a few seconds. Nothing has been sold
    // before the payment is registered, so giving up early cannot lose a purchase.
    const float RegistrationPatience = 5;

    static string Provider => FormFactory.GetPlatform() == "android" ? "google" : "apple";

    static string GetURL() => ConnectionInfoSingleton.get.GetUrl("iap");

    void RegisterPayment(StoreProduct product, string source, int index, long quilletId, string bundleName, Action<Context> callback) =>
        StartRoutine(MakeRequest(DirectRoutes.RegisterPayment, new Form()
            .Add("provider", Provider)
            .Add("playerId", PlayerId.GetId())
            .Add("productId", product.Id)
            .Add("price", (product.Price * CentsPerUnit).ToString(CultureInfo.InvariantCulture))
            .Add("currency", product.Currency)
            .Add("gamename", ConnectionInfoSingleton.get.gameName)
            .Add("source", source)
            .Add("index", index)
            .Add("quilletId", quilletId)
            .Add("bundleName", bundleName), callback));

    static IEnumerator MakeRequest(string route, Form fields, Action<Context> callback)
    {
        var url = Request.Address(GetURL(), route);
        Log.Info($"URL: {url}");
        var request = Http.Post(url, WithIdentity(fields));
        request.Timeout = RegistrationPatience;
        yield return request;

        // A failure is told once, where the callback hands it to the log of failing calls.
        if (request.Succeeded)
            Log.Info($"IAPManager Response: {request.Text}");
        callback(request.Succeeded ? new(request.Text, null) : new(null, request.Error)
        {
            isUnanswered = request.GotNoAnswer,
            isStorageFull = !request.GotNoAnswer && request.Status == FailedAnswer.InsufficientStorage,
        });
    }

    // An empty value is left out. The server takes an optional field that is absent, such as the bundle of a purchase outside an
    // offer, as none, and refuses a missing one that it needs with its reason, which the failing call tells.
    static Form WithIdentity(Form fields)
    {
        var form = FormFactory.CreateBasicForm();
        foreach (var (key, value) in fields.Where(field => field.Value.Length > 0))
            form.Add(key, value);
        return form;
    }

    sealed record Context(string? response, string? error)
    {
        /// <summary>Whether the server gave no answer at all, or none in time.</summary>
        public bool isUnanswered { get; init; }

        /// <summary>Whether the server answered that its storage is full, so that it could not keep the payment.</summary>
        public bool isStorageFull { get; init; }
    }
}
