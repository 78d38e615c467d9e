namespace Porchlight.DevTools;

/// <summary>Stops telling the offer-targeting service a chosen week day, so that it hears the real time again.</summary>
public sealed class DevOfferpackButton : Component
{
    protected override void OnFirstFrame() => Owner.Require<Button>().AddClickListener(ClearWeekday);

    public static void ClearWeekday()
    {
        Preferences.SetString(QuilletParams.TimestampOverrideKey, "");
        Log.Info("clear weekday");
    }
}
