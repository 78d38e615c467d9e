namespace Porchlight.DevTools;

/// <summary>
/// Lets a developer step through the languages: left Control and T for the previous one, right Control and T for the next, or a quick
/// swipe of the third of three fingers, down for the previous and up for the next.
/// </summary>
public sealed class TranslationsSwapperController : Component
{
    /// <summary>How far the third finger must move in one frame, in pixels, to switch.</summary>
    public const float THIRD_TOUCH_DELTA_TO_APPLY = 25;

    const int Fingers = 3;

    Vector2? thirdTouchPosition;
    int lastThirdTouchFingerId = -1;

    TranslationsManager Translations => Owner.Require<TranslationsManager>();

    public void Previous() => Translations.DownloadPreviousLanguage();

    public void Next() => Translations.DownloadNextLanguage();

    protected override void OnUpdate()
    {
        if (!DeveloperModeBehaviour.isDeveloper)
            return;

        if (Input.WasPressed(Key.T))
        {
            if (Input.IsHeld(Key.LeftControl))
                Previous();
            else if (Input.IsHeld(Key.RightControl))
                Next();
        }

        if (Swipe(Input.TouchCount, Input.TouchCount >= Fingers ? Input.GetTouch(Fingers - 1) : null) is { } step)
            (step < 0 ? (Action)Previous : Next)();
    }

    /// <summary>
    /// Follows the third finger from frame to frame, and answers -1 or 1 when it switches the language. A finger switches once at most,
    /// however long it goes on; a slow one switches nothing.
    /// </summary>
    public int? Swipe(int touches, Touch? third)
    {
        if (touches != Fingers || third is not { } touch)
        {
            (lastThirdTouchFingerId, thirdTouchPosition) = (-1, null);
            return null;
        }

        if (touch.FingerId == lastThirdTouchFingerId)
            return null;

        int? step = null;
        if (thirdTouchPosition is { } previous)
        {
            var upwards = touch.Position.Y - previous.Y;
            step = upwards < -THIRD_TOUCH_DELTA_TO_APPLY ? -1 : upwards > THIRD_TOUCH_DELTA_TO_APPLY ? 1 : null;
            if (step is not null)
                lastThirdTouchFingerId = touch.FingerId;
        }

        thirdTouchPosition = touch.Position;
        return step;
    }
}
