using System.IO;
using System.Linq;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cargoline.Game.Tests.Content;

/// <summary>Reads a settings asset the strict way: fields by their exact names, nothing unknown.</summary>
internal static class SettingAssetJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static T Read<T>(string assetPath)
    {
        string json = File.ReadAllText(ShippedContent.PathOf(assetPath));
        return JsonSerializer.Deserialize<T>(json, Options) ?? throw new InvalidDataException(assetPath + " holds null");
    }

    /// <summary>The public instance fields of the type that the asset leaves out.</summary>
    public static string[] MissingFields<T>(string assetPath)
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(ShippedContent.PathOf(assetPath)));
        return typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(field => field.Name)
            .Where(name => !document.RootElement.TryGetProperty(name, out _))
            .ToArray();
    }
}
