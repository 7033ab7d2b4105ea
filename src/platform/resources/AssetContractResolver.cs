/*
 * Chooses what Json.NET reads and writes for data assets. GetSerializableMembers picks the fields
 * and CreateProperty opens them to access; both ask IsAsset and leave other types to the default
 * rules.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Merrowin.Platform.Resources;

/// <summary>
/// Reads data assets the way an editor stores them: every instance field, public or not, by its own name.
/// Properties are left to the class.
/// </summary>
sealed class AssetContractResolver : DefaultContractResolver
{
    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        if (!IsAsset(objectType))
            return base.GetSerializableMembers(objectType);
        var members = new List<MemberInfo>();
        // Climbs the base classes because GetFields leaves out their private fields; DeclaredOnly
        // keeps inherited ones from appearing twice.
        for (var type = objectType; type is not null && type != typeof(object) && type != typeof(SettingsAsset); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Compiler-generated fields include the backing fields of auto-properties.
                if (field.IsDefined(typeof(CompilerGeneratedAttribute)) || field.IsDefined(typeof(NonSerializedAttribute)) || field.IsDefined(typeof(JsonIgnoreAttribute)))
                    continue;
                members.Add(field);
            }
        }
        return members;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (member is FieldInfo && IsAsset(member.DeclaringType!))
        {
            // By default a non-public field without a JSON attribute is neither readable nor
            // writable.
            property.Readable = true;
            property.Writable = true;
        }
        return property;
    }

    /// <summary>
    /// The &amp;&amp; binds first: settings assets always pass, while other types need Serializable
    /// on themselves and a namespace not starting with "System".
    /// </summary>
    static bool IsAsset(Type type) => typeof(SettingsAsset).IsAssignableFrom(type) || type.IsDefined(typeof(SerializableAttribute), false) && !type.IsPrimitive && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;
}
