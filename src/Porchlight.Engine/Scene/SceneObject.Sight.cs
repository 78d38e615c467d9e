namespace Porchlight.Engine;

public sealed partial class SceneObject
{
    /// <summary>While set, cameras draw nothing of this object or its children; it goes on running and moving all the same.</summary>
    public bool Unseen { get; set; }

    /// <summary>Whether this object or one of its parents is unseen.</summary>
    public bool IsUnseenInScene
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (node.Unseen)
                    return true;
            }

            return false;
        }
    }
}
