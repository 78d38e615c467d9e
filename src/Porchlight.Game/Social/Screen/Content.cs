/*
 * Holds what the social screen's pages share: the client, the translations and the actions that
 * block input. Init stores these before it calls TranslateTexts, so an override of that method can
 * already use them. Pages open popups through Open and end failed requests through UnblockAndLog.
 */
namespace Porchlight.SocialEngine;

/// <summary>A page of the social screen. Its template is "Social/Pages/" and its <see cref="SocialStateContent"/>.</summary>
public abstract class Content : Component
{
    protected CommonMethods commonMethods;

    /// <summary>
    /// A page that opens popups has to override this together with ClosePopup, which does nothing
    /// by default.
    /// </summary>
    public virtual bool hasPushedPopup => false;

    protected GameSocialManager social { get; private set; } = null!;

    protected TranslationsManager translationsManager { get; private set; } = null!;

    public virtual void Init(GameSocialManager client, TranslationsManager translations, SocialContentParameter socialParameter)
    {
        (social, translationsManager, commonMethods) = (client, translations, socialParameter.commonMethods);
        TranslateTexts(translations);
    }

    public virtual void TranslateTexts(TranslationsManager translations) { }

    public virtual void ClosePopup() { }

    /// <summary>Shows a popup over this page, with which it also goes.</summary>
    protected TPopup Open<TPopup, TParameter>(TPopup template, TParameter popupParameter)
        where TPopup : SocialPopup<TParameter> where TParameter : SocialPopupParameter
    {
        var popup = template.CloneOwner(Owner);
        popup.Init(popupParameter);
        return popup;
    }

    protected void UnblockAndLog(string error)
    {
        // Without this the screen would stay covered after a failed request.
        commonMethods.unblock();
        Log.Error($"A community request failed on the {GetType().Name} page: {error}");
    }
}
