using Newtonsoft.Json;

namespace Porchlight.Social;

/// <summary>A letter in the inbox. Its fields are named as on the wire.</summary>
public sealed class Message
{
    public int id;
    public string p = "";
    public string m = "";
    public string t = "";
    public int c;

    /// <summary>The sender's name.</summary>
    [JsonIgnore] public string name => p;
    [JsonIgnore] public string message => m;
    [JsonIgnore] public string type => t;
    [JsonIgnore] public int count => c;
}
