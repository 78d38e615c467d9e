namespace Porchlight.Core;

/// <summary>A folder of the tree in which tools list the registry's templates.</summary>
public sealed class TreeFolder
{
    public string path = "";
    public string name = "";

    public string fullPath
    {
        get => path.Length > 0 ? $"{path}/{name}" : name;
        set
        {
            var slash = value.LastIndexOf('/');
            (path, name) = (value[..Math.Max(slash, 0)], value[(slash + 1)..]);
        }
    }

    public override int GetHashCode() => fullPath.GetHashCode();
}
