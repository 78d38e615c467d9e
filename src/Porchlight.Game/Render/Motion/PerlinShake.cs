namespace Porchlight.Render;

// TODO(Render): the shake, and its place in Match3Scene.
/// <summary>Shakes the view of the board.</summary>
public sealed class PerlinShake : SceneSingleton<PerlinShake>
{
    public void ActivateShake(float duration, float strength, int vibration, float delay, bool fadeOut) { }
}
