namespace Porchlight.Core;

/// <summary>Base of a service that lives in a scene and is reached through <see cref="main"/>.</summary>
public abstract class SceneAssistant<T> : Component where T : SceneAssistant<T>
{
    /// <summary>The instance that entered the world last. Code that can run without its scene tests it with <c>Exists</c>.</summary>
    public static T main { get; private set; } = null!;

    protected override void OnJoined() => main = (T)this;
}
