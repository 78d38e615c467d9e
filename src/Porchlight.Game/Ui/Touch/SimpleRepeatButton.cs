/*
 * Keeps a list of the fingers that went down on the button, and raises events as they arrive, stay
 * and leave. Being disabled or paused empties the list without raising onFingerUp, so listeners
 * can't count on an up for every down.
 */
namespace Porchlight.Common.GameUI;

/// <summary>A button that is held rather than clicked, and knows which fingers hold it.</summary>
public class SimpleRepeatButton : PressTint, IPointerDownListener, IPointerUpListener
{
    public bool useColorManager;
    public Color tintColor = Grey;
    public ColorManager.ColorCategory colorCategory;

    readonly List<int> fingers = [];

    public event Action<int>? onFingerDown;
    public event Action<int>? onFingerUp;
    public event Action<int>? onFingerStay;

    public IReadOnlyList<int> fingerIds => fingers;

    public void SetupColors()
    {
        if (!useColorManager)
            return;

        baseColor = Manager.Get<ColorManager>().GetColorForCategory(colorCategory);
        pressedColor = baseColor * tintColor;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        var finger = CurrentFinger;
        pressed = true;
        Tint(on: true);
        fingers.Add(finger);
        // Listeners run before fingerId is set, so they should use the argument; pressed and
        // fingerIds are already up to date.
        onFingerDown?.Invoke(finger);
        fingerId = finger;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        var finger = CurrentFinger;
        Tint(on: false);
        // Raised before the finger is removed, so listeners still find it in fingerIds and see
        // pressed as true.
        onFingerUp?.Invoke(finger);
        // Does nothing when LetGo has already emptied the list, so a late release is harmless.
        fingers.Remove(finger);
        (pressed, fingerId) = (fingers.Count > 0, NoFinger);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetupColors();
    }

    protected override void OnUpdate()
    {
        if (pressed)
            onFingerStay?.Invoke(fingerId);
    }

    protected override void OnDisabled()
    {
        LetGo();
        Tint(on: false);
        fingerId = NoFinger;
    }

    protected override void OnPause(bool isPaused) => LetGo();

    void LetGo()
    {
        fingers.Clear();
        pressed = false;
    }
}
