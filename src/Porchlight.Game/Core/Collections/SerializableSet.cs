using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Porchlight.Core;

/// <summary>A set that is stored as a list; restoring adds to what it already holds.</summary>
public class SerializableSet<T>
{
    public List<T> setItems = [];

    [JsonIgnore]
    public HashSet<T> hashSet = [];

    public HashSet<T> GetSet() => hashSet;

    [OnSerializing]
    void Store(StreamingContext _) => setItems = [.. hashSet];

    [OnDeserialized]
    void Restore(StreamingContext _)
    {
        hashSet.UnionWith(setItems);
        setItems.Clear();
    }
}
