using System.Text.Json;

namespace Cargoline.Platform.Serialization;

/// <summary>An authored member value and where it stands in its file.</summary>
internal readonly record struct MemberValue(SerializedMember Member, JsonElement Value, string Path);
