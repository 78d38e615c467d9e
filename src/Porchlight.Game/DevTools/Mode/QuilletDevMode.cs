namespace Porchlight.DevTools;

// TODO(DevTools): the editor of targeted offers
/// <summary>Lets a developer stand in for the targeting service.</summary>
public static class QuilletDevMode
{
    public static bool dontDownloadOffers { get; set; }
}
