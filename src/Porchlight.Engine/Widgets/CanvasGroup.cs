namespace Porchlight.Engine;

/// <summary>Fades, disables or lets the pointer through everything on and below its object.</summary>
public sealed class CanvasGroup : Component, ITintable
{
    public float Alpha { get; set => field = FloatMath.Clamp01(value); } = 1;

    /// <summary>While off, the controls below still stop the pointer but do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>While off, the pointer passes through to whatever lies behind.</summary>
    public bool BlocksRays { get; set; } = true;

    Color ITintable.Color { get => Color.White with { A = Alpha }; set => Alpha = value.A; }

    bool ITintable.FadesChildren => true;

    internal static bool AllowsInteraction(SceneObject? node) =>
        node is null || (node.EnabledGroup() is not { Interactable: false } && AllowsInteraction(node.Parent));

    internal static bool AllowsRays(SceneObject? node) =>
        node is null || (node.EnabledGroup() is not { BlocksRays: false } && AllowsRays(node.Parent));

    internal static float AlphaOf(SceneObject? node) =>
        node is null ? 1 : (node.EnabledGroup()?.Alpha ?? 1) * AlphaOf(node.Parent);
}
