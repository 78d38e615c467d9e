/*
 * Builds the switch's key from the lower-cased name, with true as fallback.
 */
namespace Porchlight.Rooms;

/// <summary>Switches for single dioramas.</summary>
public sealed class DioramasModel : ModelModule
{
    public bool IsDioramaEnabled(string name) => Read($"diorama.{name.ToLowerInvariant()}.enabled", true);
}
