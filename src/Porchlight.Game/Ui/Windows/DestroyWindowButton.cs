namespace Porchlight.Ui;

/// <summary>Destroys a window when its own button or the back key is pressed.</summary>
public sealed class DestroyWindowButton : Component
{
    public SceneObject? itemToDestroy;

    public void Close() => itemToDestroy.DestroyIfNotNull();

    protected override void OnCreated() => Owner.Find<Button>().AddClickListener(Close);

    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Key.Escape))
            return;

        Close();
        Log.Info("back pressed");
    }
}
