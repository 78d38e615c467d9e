namespace Porchlight.Core;

/// <summary>Two things of a kind whose order does not matter.</summary>
public sealed class Pair<T>(T a, T b) where T : notnull
{
    public T a = a;
    public T b = b;

    public static bool operator ==(Pair<T>? left, Pair<T>? right) => Equals(left, right);
    public static bool operator !=(Pair<T>? left, Pair<T>? right) => !Equals(left, right);

    public override bool Equals(object? obj) => obj is Pair<T> other && (Holds(other.a, other.b) || Holds(other.b, other.a));

    public override int GetHashCode() => a.GetHashCode() + b.GetHashCode();

    bool Holds(T first, T second) => a.Equals(first) && b.Equals(second);
}

/// <summary>Two values that travel together and can be changed in place.</summary>
public sealed class Pair<T1, T2>(T1 first, T2 second)
{
    public Pair() : this(default!, default!) { }

    public T1 First { get; set; } = first;
    public T2 Second { get; set; } = second;
}
