namespace Porchlight.Render;

/// <summary>Tells every shader the game time.</summary>
public sealed class ShaderSetter : Component
{
    protected override void OnUpdate() => Material.SetGlobalFloat("_RealTime", Clock.Time);
}
