namespace Porchlight.Core;

/// <summary>Base of a plain service that is made on first use.</summary>
public class Singleton<T> where T : class, new()
{
    static T? instance;

    public static T get => instance ??= new();
    public static T Get => get;
    public static T Instance => get;

    /// <summary>Forgets the instance; the next use makes a new one.</summary>
    public virtual void Dispose() => instance = null;
}
