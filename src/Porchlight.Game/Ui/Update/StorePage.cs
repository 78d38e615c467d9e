namespace Porchlight.Ui;

/// <summary>The game's page in the store; the server's own page unless a setting names another.</summary>
public static class StorePage
{
    public static void Open() => Browser.Show(
        Manager.Get<ModelManager>().misc.GetStorePage() is { Length: > 0 } page ? page : $"{ServerURL.GetProductionServerURL()}store/index?language={TranslationsManager.GetCurrentLanguage()}");
}
