/*
 * Carries arrays through Newtonsoft.Json inside a wrapper object, with a resolver that limits both
 * directions to public instance fields, so that properties are neither written nor read.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Porchlight.Core;

public static partial class JSONHelper
{
    static readonly JsonSerializerSettings FieldsOnly = new() { ContractResolver = new PublicFieldsResolver() };

    /// <summary>Writes an array as <c>{"Items":[...]}</c>.</summary>
    public static string ToJson<T>(T[] array, bool prettyPrint = false) =>
        JsonConvert.SerializeObject(new Wrapper<T> { Items = array }, prettyPrint ? Formatting.Indented : Formatting.None, FieldsOnly);

    /// <summary>
    /// Gives null for an empty text or a missing Items; malformed JSON throws a JsonException
    /// instead.
    /// </summary>
    public static T[]? FromJson<T>(string json) => JsonConvert.DeserializeObject<Wrapper<T>>(json, FieldsOnly)?.Items;

    sealed class Wrapper<T>
    {
        /// <summary>
        /// The field's name is the key in the JSON.
        /// </summary>
        public T[]? Items;
    }

    sealed class PublicFieldsResolver : DefaultContractResolver
    {
        protected override List<MemberInfo> GetSerializableMembers(Type objectType) =>
            [.. objectType.GetFields(BindingFlags.Public | BindingFlags.Instance)];
    }
}
