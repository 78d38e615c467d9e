/*
 * Drives the attribution client from the moment the player's id is known. Init waits for that id;
 * then RealInit starts the client, subscribes to validated purchases and sets endInit, and
 * InitSendingAdvertisingId adds the component that reports the advertising id. OnUpdate sends the
 * launch as soon as endInit is set and the client is ready. The launch is guarded by a field and
 * so goes out once per run of this manager, while the registration is guarded by a stored
 * preference.
 */
using System.Globalization;
using R3;

namespace Porchlight.Services;

/// <summary>Reports the launch, the registration and every purchase to the attribution service, once the player has an identity.</summary>
public sealed class AttributionManager : Manager
{
    const string RegistrationSentKey = "registration_send_tarn_weaver";
    const string RegistrationEvent = "af_complete_registration";

    public IAttributionClient client = new LocalAttributionClient();

    bool wasLaunchSend;
    bool endInit;

    public AdvertisingIdTracking? tracking { get; private set; }

    public override void Init() => PlayerId.GetServerId(_ =>
    {
        RealInit(ServiceIds.AttributionKey);
        InitSendingAdvertisingId();
    });

    public void SendLaunch()
    {
        if (wasLaunchSend)
            return;
        Log.Info("SEND: af_launch");
        client.SetCustomerUserId(PlayerId.GetId());
        client.TrackAppLaunch();
        wasLaunchSend = true;
    }

    public void SendRegistration()
    {
        if (Preferences.GetInt(RegistrationSentKey) != 0)
        {
            Log.Info($"TarnWeaver: {RegistrationEvent}");
            return;
        }

        Log.Info($"SEND: {RegistrationEvent}");
        client.SetCustomerUserId(PlayerId.GetId());
        client.TrackEvent(RegistrationEvent, []);
        Preferences.SetInt(RegistrationSentKey, 1);
        // Tells the game's own server as well. No callbacks are passed, so the outcome changes
        // nothing here.
        SimpleRequestMaker.MakeRequest(
            ConnectionInfoSingleton.get.GetUrl("tarnweaver"), "match/DebugTarnWeaverRegistration", new() { ["playerId"] = PlayerId.GetId() }, null, null);
    }

    public void OnIAP(bool result, PricedProduct? product)
    {
        if (!result)
            return;
        if (product is null)
        {
            Log.Info("TarnWeaver LogPurchase -- eventnull");
            return;
        }

        Log.Info(product.Id);
        // The invariant culture keeps the decimal point whatever the device's language: a price of
        // 4.5 is sent as "4.50", not "4,50".
        var revenue = product.Price.ToString("0.00", CultureInfo.InvariantCulture);
        client.TrackEvent("af_purchase", new() { ["af_currency"] = product.Currency, ["af_revenue"] = revenue, ["af_quantity"] = "1" });
        Log.Info("TarnWeaver LogPurchase -- event send");
    }

    protected override void OnUpdate()
    {
        if (endInit && client.IsReady)
            SendLaunch();
    }

    void RealInit(string developerKey)
    {
        // Rejects both a null and an empty id. endInit then stays false, so OnUpdate does not send
        // the launch.
        if (PlayerId.GetId() is not { Length: > 0 } id)
        {
            Log.Error("Id registration failed");
            return;
        }

        Log.Info($"Id registration succeeded: {PlayerId.Mask(id)}");
        client.SetCustomerUserId(id);
        client.Start(developerKey, Application.Identifier);
        // Without a validation manager there is nothing to subscribe to, and purchases arrive only
        // through direct calls of OnIAP. AddTo ties the subscription to this manager's life.
        Find<RemoteValidationIAPManager>()?.onRemoteValidationEvent
            .Subscribe(outcome => OnIAP(outcome.result, new(outcome.product.Id, outcome.product.Price, outcome.product.Currency)))
            .AddTo(this);
        endInit = true;
    }

    void InitSendingAdvertisingId()
    {
        tracking = Owner.Add<AdvertisingIdTracking>();
        // Has to come before trackUserId, which only logs an error on a component that is not
        // initialised.
        tracking.init(ConnectionInfoSingleton.get.gameName, ServiceIds.AdvertisingEndpoint);
        tracking.trackUserId(PlayerId.GetId());
        Log.Info($"Track user AdvertisingId: {PlayerId.Mask(PlayerId.GetId())}");
    }
}

/// <summary>What measurement services are told of a product that was bought.</summary>
public sealed record PricedProduct(string Id, decimal Price, string Currency);
