/*
 * Shows one announcement with a picture, two texts and a button. The caller passes an
 * UnlockPopupParam, StartState translates its keys and hands everything to the connector, and the
 * accept button runs the caller's action.
 */
namespace Porchlight.Social;

/// <summary>What <see cref="UnlockPopup"/> announces. Without an image it shows one of its own, by index.</summary>
public sealed class UnlockPopupParam(
    string headerKey, string descriptionKey, string buttonKey, Sprite? image, int spriteIndex, Action? onFinish)
    : StartParameter
{
    public readonly string headerKey = headerKey;
    public readonly string descriptionKey = descriptionKey;
    public readonly string buttonKey = buttonKey;
    public readonly Sprite? image = image;
    public readonly int spriteIndex = spriteIndex;
    public readonly Action? onFinish = onFinish;
}

/// <summary>Announces a feature that has just been unlocked, and offers to go there.</summary>
public sealed class UnlockPopup : VandrelState<UnlockPopupConnector>
{
    /// <summary>
    /// An index outside this list gives null through ElementAtOrDefault, and the connector then
    /// hides the image.
    /// </summary>
    static Sprite[] sprites => [Sprite.Load("social/friends")];

    public static UnlockPopupParam GetSocial() =>
        new("social.unlock.header", "social.unlock.desc", "social.unlock.btn", null, 0, SocialButton.OpenSocial);

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        if (startParameter is not UnlockPopupParam param)
            return;

        connector.Init(Close, Accept, param.image ?? sprites.ElementAtOrDefault(param.spriteIndex),
            Translate(param.headerKey), Translate(param.descriptionKey), Translate(param.buttonKey));

        // Closes first, so that onFinish, which may open another screen, runs after this one was
        // told to close. The close button never calls onFinish.
        void Accept()
        {
            Close();
            param.onFinish?.Invoke();
        }
    }

    public override void Close() => CloseScreen();

    /// <summary>
    /// The key serves as its own default text, so a missing translation shows up as, say,
    /// "social.unlock.btn".
    /// </summary>
    static string Translate(string key) => Texts.Get(key, key);
}
