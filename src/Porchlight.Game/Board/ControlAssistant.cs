namespace Porchlight.Board;

/// <summary>Routes the pointer to the rule's swapping, to the choice of one cell, or nowhere.</summary>
public sealed class ControlAssistant : SceneAssistant<ControlAssistant>
{
    public enum ControlMode { Regular, Click, Autopilot }

    public Camera? controlCamera;

    /// <summary>While false, the pointer reads as released at the origin.</summary>
    public bool inputEnabled;

    public ControlMode currentMode;

    /// <summary>Told of the cell that the player chose in <see cref="ControlMode.Click"/>.</summary>
    public Action<Slot?>? onClick;

    public void ChangeMode(ControlMode mode) => currentMode = mode;

    public ControlMode GetMode() => currentMode;

    /// <summary>A press on a button over the board, such as a lesson's line, is the button's alone.</summary>
    public bool isBegan() => inputEnabled && Input.PointerPressed && Pointer.ClickReceiverAt(Input.PointerPosition) is null;

    public bool isPress() => inputEnabled && Input.PointerHeld;

    /// <summary>The pointer on the board; on a multi-level level, whose camera moves, it is a point of the viewport.</summary>
    public Vector2 getPoint()
    {
        if (!inputEnabled)
            return default;
        return LevelDesign.selected.IsMultiLevel ? Input.PointerPosition / Screen.Size : OnBoard(Input.PointerPosition);
    }

    public IEnumerator ControlRoutine(MatchThreeSwapRule rule)
    {
        if (SessionInfo.current is null)
            yield break;

        while (true)
        {
            if (currentMode == ControlMode.Click)
                ClickControl();
            else if (currentMode == ControlMode.Regular)
                rule.Input.Control(isBegan(), isPress(), isPress() ? getPoint() : default);
            yield return null;
        }
    }

    public void ClickControl()
    {
        if (isBegan() && BoxCollider.At(OnBoard(Input.PointerPosition)) is { } hit)
            onClick?.Invoke(hit.Owner.Find<Slot>());
    }

    protected override void OnCreated() => controlCamera ??= World.FindByName(Match3Scene.CameraName)?.Find<Camera>();

    Vector2 OnBoard(Vector2 screenPoint) => controlCamera?.ScreenToWorld(screenPoint).XY() ?? default;
}
