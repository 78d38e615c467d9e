namespace Porchlight.Ui;

/// <summary>Makes a control swell under the pointer, give way when pressed and turn grey while it is switched off.</summary>
public sealed class ControlLook : Component
{
    const float HoverScale = 1.04f;
    const float PressedScale = 0.94f;
    const float ScalePerSecond = 1.2f;

    static readonly Material grey = new Material().SetFloat(Material.Desaturate, 1);

    public required Control control;
    public required SceneObject face;

    /// <summary>Off for a control that is switched off only for moments, or that shows it in a way of its own.</summary>
    public bool greysOut = true;

    [Authored] bool isGrey;

    protected override void OnLateUpdate()
    {
        var wanted = control.IsPressed ? PressedScale : control.IsHovered ? HoverScale : 1;
        if (face.LocalScale.X != wanted)
            face.LocalScale = new(FloatMath.MoveTowards(face.LocalScale.X, wanted, ScalePerSecond * Clock.RealDeltaTime));

        if (isGrey != (greysOut && !control.Interactable))
            SetGrey(!isGrey);
    }

    void SetGrey(bool on)
    {
        isGrey = on;
        foreach (var graphic in face.FindAllInChildren<Graphic>(includeInactive: true))
        {
            if (graphic.Material is null || graphic.Material == grey)
                graphic.Material = on ? grey : null;
        }
    }
}
