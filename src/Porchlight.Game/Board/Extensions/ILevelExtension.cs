namespace Porchlight.Board;

// TODO(Board): the hooks that read and write a record.
/// <summary>Base of what changes a level as a whole: walls, turned gravity, sublevels.</summary>
public abstract partial class ILevelExtension : ILiveContent
{
    public LevelExtensionInfo info = new(null);

    public virtual void Setup(LevelExtensionInfo info) { }
}
