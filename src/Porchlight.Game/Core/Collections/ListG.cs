namespace Porchlight.Core;

/// <summary>A group of scene objects that a screen switches on and off together.</summary>
public sealed class ListG
{
    public List<SceneObject> list = [];

    public SceneObject this[int index]
    {
        get => list[index];
        set => list[index] = value;
    }
}
