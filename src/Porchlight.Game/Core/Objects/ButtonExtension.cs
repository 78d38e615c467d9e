/*
 * Attaches click handlers to buttons, by default replacing those already there.
 */
namespace Porchlight.Core;

/// <summary>Wires buttons to their actions and to the click sound.</summary>
public static class ButtonExtension
{
    public static void AddClickListener(this Button? button, Action? action, bool clearListeners = true, bool playSound = true)
    {
        if (!button.Exists())
            return;
        if (clearListeners)
            button.RemoveAllListeners();

        // The action runs before the sound, so one that throws leaves the click silent; a null
        // action still clicks.
        button.Clicked.Add(() =>
        {
            action?.Invoke();
            if (playSound)
                Manager.Get<AudioManager>().Play(ClipType.Click);
        });
    }

    public static void RemoveAllListeners(this Button button) => button.Clicked.Clear();
}
