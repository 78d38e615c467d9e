namespace Porchlight.Rooms;

/// <summary>Lights up a small model of a room.</summary>
public sealed class DioramaRepresentation : Component
{
    public void Highlight(bool enabled) => Owner.Require<Animator>().SetTrigger(enabled ? "Show" : "Hide");
}
