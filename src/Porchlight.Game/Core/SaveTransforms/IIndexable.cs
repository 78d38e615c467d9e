namespace Porchlight.Core;

/// <summary>A chunk of a world that is loaded piece by piece.</summary>
public interface IIndexable
{
    IVector3Index GetIndex();
}

/// <summary>Where a chunk lies among the others.</summary>
public interface IVector3Index
{
    bool IsEqual(IVector3Index other);

    int GetX();

    int GetY();

    int GetZ();
}
