namespace Porchlight.Ui;

/// <summary>Base of the labels that follow a balance. One can be frozen while a reward flies to it, and then counts up.</summary>
public abstract class Shower : Component
{
    public bool subscribeToEvent = true;
    public float restoringTime = 2;
    public Label? text;
    public bool isStoringValueEnabled = true;
    public bool isValueStored;
    public int storedValue;

    SceneObject? countUp;
    int? shownValue;

    bool IsFrozen => isStoringValueEnabled && isValueStored;

    public abstract ServerValue GetServerValue();

    public void SetCurrentValue() => SetCurrentValue(GetServerValue().Value);

    public void SetCurrentValue(int value)
    {
        if (!text.Exists())
            return;
        if (shownValue != value)
            (shownValue, text.Text) = (value, ShownNumber.Of(value));
        OnSetCurrentValue(value);
    }

    /// <summary>Call before the balance changes.</summary>
    public void StoreValue()
    {
        if (!isStoringValueEnabled)
            return;
        countUp.DestroyIfNotNull();
        (isValueStored, storedValue) = (true, GetServerValue().Value);
        SetCurrentValue(storedValue);
    }

    public void RestoreValue()
    {
        if (!isStoringValueEnabled)
            return;
        countUp.DestroyIfNotNull();
        countUp = FloatAnimator.CreateNewAnimation(
            value => SetCurrentValue((int)value), storedValue, GetServerValue().Value, restoringTime, StopStoring,
            easeType: EaseType.OutCubic);
    }

    public void StopStoring()
    {
        if (!isStoringValueEnabled)
            return;
        countUp.DestroyIfNotNull();
        isValueStored = false;
    }

    protected virtual void OnSetCurrentValue(int value) { }

    protected override void OnFirstFrame()
    {
        if (text.Exists() && subscribeToEvent)
            GetServerValue().Subscribe(_ => Follow()).AddTo(this);
    }

    // Late, so that a counter which has just appeared is right in the first frame that shows it.
    protected override void OnLateUpdate() => Follow();

    void Follow()
    {
        if (!IsFrozen)
            SetCurrentValue();
    }
}
