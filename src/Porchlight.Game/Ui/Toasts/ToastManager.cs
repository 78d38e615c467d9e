namespace Porchlight.Ui;

/// <summary>Shows short messages over everything, one after another.</summary>
public sealed class ToastManager : Manager
{
    public required Toast toastTemplate;

    readonly Queue<(string Key, string Text)> toasts = [];

    public bool isShowing { get; private set; }

    public override IReadOnlyList<Type> GetDependencies() => [typeof(OverlayManager), typeof(TranslationsManager)];

    public override void Init() { }

    public void Enqueue(string key, string defaultText) => EnqueueWithText(key, Texts.Get(key, defaultText));

    /// <summary>The key only serves to drop a message that is already waiting.</summary>
    public void EnqueueWithText(string key, string text)
    {
        if (toasts.Any(waiting => waiting.Key == key))
            return;
        toasts.Enqueue((key, text));
        if (!isShowing)
            ShowNext();
    }

    void ShowNext()
    {
        isShowing = toasts.TryDequeue(out var next);
        if (!isShowing)
            return;
        var toast = toastTemplate.CloneOwner(Get<OverlayManager>().GetTransform());
        toast.Init(next.Text);
        toast.Show(onToastEndedShowing: ShowNext);
    }
}
