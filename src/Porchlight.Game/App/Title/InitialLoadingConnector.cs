/*
 * Backs the starting state with a plain cover that carries a guesthouse scene as a template.
 * SpawnTemplate hands a clone of that scene, made under this interface, to the state's spawning
 * helper.
 */
namespace Porchlight.States;

/// <summary>The backdrop of <see cref="InitialLoading"/>.</summary>
public sealed class InitialLoadingConnector : UIConnector
{
    public required SceneObject templateToSpawn;

    public void SpawnTemplate() => InitialLoading.SpawnInWindow(templateToSpawn.Clone(Owner), Owner);

    /// <summary>Clears everything else off the main canvas.</summary>
    public void DestroyLoading()
    {
        // Only direct children of the canvas are compared, so this interface survives with
        // everything inside it.
        foreach (var other in Manager.Get<CanvasManager>().canvas.Owner.Children.Where(child => child != Owner))
            other.Destroy();
    }

    [Template("States/InitialLoading")]
    static SceneObject Build() =>
        Kit.Cover("InitialLoading", Palette.Shadow).With(new InitialLoadingConnector { templateToSpawn = Guesthouse.Build() });
}
