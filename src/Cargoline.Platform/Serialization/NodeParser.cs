/*
 * Turns the JSON of one file into ObjectNode and ComponentNode trees without creating any game
 * object. ParseObject walks an object and calls itself for children, ParseComponent for components
 * and LoadTemplate for a nested template, extending the JSON path at each step so a fault names
 * its exact place. An object's own values, such as name, layer and transform, are read here, but
 * component members are only matched to a SerializedMember and kept as JSON for
 * ObjectTreeBuilder.Bind. ContentSerializer calls ParseDocument first and passes the resulting
 * element in.
 */
using System;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Serialization;

/// <summary>
/// Reads the object-tree format into nodes, checking its shape, classes and member names at once.
/// Member values stay JSON until an instance is built, so every instance gets values of its own.
/// </summary>
internal sealed class NodeParser
{
    private readonly ReadContext context;

    public NodeParser(string file, IAssetSource? assets)
    {
        // The object resolver is null because no game objects exist during parsing;
        // ObjectTreeBuilder.Bind makes a context of its own that has one.
        context = new ReadContext(file, assets, null);
    }

    public ReadContext Context => context;

    public static JsonElement ParseDocument(string json, string file)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // Clone detaches the element from the document, which is disposed on return. Nodes
            // hold pieces of this element long afterwards and could not read them otherwise.
            return document.RootElement.Clone();
        }
        catch (JsonException error)
        {
            string where = error.LineNumber is { } line ? $"line {line + 1}, column {(error.BytePositionInLine ?? 0) + 1}" : "$";
            throw new ContentException(file, where, "not valid JSON: " + error.Message, error);
        }
    }

    public ObjectNode ParseObject(JsonElement element, string path)
    {
        RequireKind(element, JsonValueKind.Object, path, "an object");
        var node = new ObjectNode(path);
        // Loaded ahead of the loop, which then skips the key, so a fault in the template is
        // reported before one in the other keys wherever "template" stands.
        if (element.TryGetProperty("template", out JsonElement templateElement))
        {
            node.Template = LoadTemplate(templateElement, path + ".template");
        }

        // A key that is absent leaves its node property null. The builder relies on this to tell
        // an override from a value that the template or the default should supply.
        foreach (JsonProperty property in element.EnumerateObject())
        {
            string at = $"{path}.{property.Name}";
            JsonElement value = property.Value;
            switch (property.Name)
            {
                case "template":
                    break;
                case "name":
                    node.Name = (string)ValueReader.Read(value, typeof(string), at, context)!;
                    break;
                case "active":
                    node.Active = (bool)ValueReader.Read(value, typeof(bool), at, context)!;
                    break;
                case "tag":
                    node.Tag = (string)ValueReader.Read(value, typeof(string), at, context)!;
                    break;
                case "layer":
                    int layer = (int)ValueReader.Read(value, typeof(int), at, context)!;
                    // Both ends are allowed: 31 is stored, while 32 or -1 fails with the path of
                    // this key.
                    node.Layer = layer is >= 0 and <= 31 ? layer : throw context.Fail(at, $"layer {layer} is not in 0..31");
                    break;
                case "transform":
                    ParseTransform(value, node, at);
                    break;
                case "components":
                    RequireKind(value, JsonValueKind.Array, at, "an array");
                    int c = 0;
                    foreach (JsonElement entry in value.EnumerateArray())
                    {
                        node.Components.Add(ParseComponent(entry, $"{at}[{c++}]"));
                    }

                    break;
                case "children":
                    RequireKind(value, JsonValueKind.Array, at, "an array");
                    int i = 0;
                    foreach (JsonElement child in value.EnumerateArray())
                    {
                        // The path grows with each level, as in "$.children[0].children[2]". The
                        // JSON reader's default depth limit of 64 also bounds this recursion.
                        node.Children.Add(ParseObject(child, $"{at}[{i++}]"));
                    }

                    break;
                default:
                    throw context.Fail(at, $"unknown key '{property.Name}' (an object has name, active, layer, tag, transform, components, children, template)");
            }
        }

        return node;
    }

    /// <summary>Finds a registered class by simple name and checks that it is (or is not) a component.</summary>
    public Type ResolveType(JsonElement element, string path)
    {
        // Only the name is resolved here. Whether the class may be a component or a settings asset
        // is for the caller to check, as the two have opposite rules.
        string at = path + ".type";
        if (!element.TryGetProperty("type", out JsonElement typeElement))
        {
            throw context.Fail(path, "missing \"type\"");
        }

        string name = (string)ValueReader.Read(typeElement, typeof(string), at, context)!;
        try
        {
            // The exception for an unknown name is a ContentException, so it passes the catch
            // below, which handles only a name shared by several classes.
            return ContentTypes.Find(name) ?? throw context.Fail(at, $"unknown type '{name}'");
        }
        catch (AmbiguousMatchException error)
        {
            throw context.Fail(at, "ambiguous type: " + error.Message, error);
        }
    }

    private ComponentNode ParseComponent(JsonElement element, string path)
    {
        RequireKind(element, JsonValueKind.Object, path, "an object");
        Type type = ResolveType(element, path);
        // A Transform is a Component too, but a game object already has one, so its values come
        // through the "transform" key instead.
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
        {
            throw context.Fail(path + ".type", type == typeof(Transform) ? "the transform is given by \"transform\", not as a component" : $"{type.Name} is not a component");
        }

        // Non-public constructors count, because the builder creates components with nonPublic
        // set. Checking now means a class that cannot be created fails at parse time, with its
        // path.
        if (type.IsAbstract || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
        {
            throw context.Fail(path + ".type", $"{type.Name} cannot be created: it is abstract or has no parameterless constructor");
        }

        var node = new ComponentNode(type, path);
        foreach (JsonProperty property in element.EnumerateObject())
        {
            string at = $"{path}.{property.Name}";
            if (property.Name == "type")
            {
                continue;
            }

            SerializedMember? member = SerializedMembers.Find(type, property.Name);
            // The class's own serialized member is looked up first, so a member named "enabled"
            // takes precedence over the Behaviour switch.
            if (member is null && property.Name == "enabled" && typeof(Behaviour).IsAssignableFrom(type))
            {
                node.Enabled = (bool)ValueReader.Read(property.Value, typeof(bool), at, context)!;
                continue;
            }

            if (member is null)
            {
                throw context.Fail(at, $"unknown field '{property.Name}' on {type.Name}");
            }

            // The value is not checked against the member's type until Bind. A repeated key adds a
            // second entry, and since Bind assigns in list order, the last one wins.
            node.Members.Add(new MemberValue(member, property.Value, at));
        }

        return node;
    }

    /// <summary>
    /// Each part is stored separately, so giving only "position" leaves the rotation and scale of a
    /// template instance as the template set them.
    /// </summary>
    private void ParseTransform(JsonElement element, ObjectNode node, string path)
    {
        RequireKind(element, JsonValueKind.Object, path, "an object");
        foreach (JsonProperty property in element.EnumerateObject())
        {
            string at = $"{path}.{property.Name}";
            switch (property.Name)
            {
                case "position":
                    node.Position = (Vector3)ValueReader.Read(property.Value, typeof(Vector3), at, context)!;
                    break;
                case "rotation":
                    node.Rotation = (Quaternion)ValueReader.Read(property.Value, typeof(Quaternion), at, context)!;
                    break;
                case "scale":
                    node.Scale = (Vector3)ValueReader.Read(property.Value, typeof(Vector3), at, context)!;
                    break;
                default:
                    throw context.Fail(at, $"unknown key '{property.Name}' (a transform has position, rotation, scale)");
            }
        }
    }

    private Template LoadTemplate(JsonElement element, string path)
    {
        string assetPath = (string)ValueReader.Read(element, typeof(string), path, context)!;
        if (context.Assets is null)
        {
            throw context.Fail(path, $"template '{assetPath}' cannot be loaded here: no asset source");
        }

        try
        {
            return (Template)context.Assets.Load(assetPath, typeof(Template));
        }
        catch (Exception error) when (error is not ContentException)
        {
            // A ContentException already names the file and place of the fault inside the template
            // and passes unchanged. Other failures, such as a failed cast, are tied to the
            // reference in this file.
            throw context.Fail(path, error.Message, error);
        }
    }

    /// <summary>
    /// The kind must match exactly, so a JSON null fails where an object or array is expected.
    /// </summary>
    public void RequireKind(JsonElement element, JsonValueKind kind, string path, string what)
    {
        if (element.ValueKind != kind)
        {
            throw context.Fail(path, $"expected {what}");
        }
    }
}
