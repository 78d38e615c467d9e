namespace Porchlight.Lessons;

/// <summary>One picture of a <see cref="Character"/>, which goes by the name of its object.</summary>
public sealed class CharacterPose : Component
{
    /// <summary>Where the tail of the speech bubble ends.</summary>
    public required SceneObject bubbleConnector;
}
