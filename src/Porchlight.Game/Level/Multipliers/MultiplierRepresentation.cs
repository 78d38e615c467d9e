namespace Porchlight.Level;

// TODO(Level): everything.
/// <summary>The tag that shows a level's diamond multiplier.</summary>
public sealed class MultiplierRepresentation : Component
{
    public static SceneObject Build() => Kit.Icon("icons/multiplier", 140).With(new MultiplierRepresentation());

    public void Init(MultiplierType type, bool desaturate) => Owner.Active = type != MultiplierType.One;
}
