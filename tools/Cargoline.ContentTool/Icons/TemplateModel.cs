/*
 * Turns a template's JSON object tree into a flat list of parts to draw. Read parses the file and
 * starts Collect at the root; Collect walks down depth first, carrying the composed matrix and the
 * piece origin, and adds a part for a mesh renderer that is shown. Meshes and material colours are
 * cached by asset path for the lifetime of the instance, so one instance should serve a whole run
 * of icons. Problems found in the content surface as ContentException, with the template named
 * where the reference to a file is at fault.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using System.Text.Json;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;

namespace Cargoline.ContentTool.Icons;

/// <summary>
/// Reads what a template draws: the mesh renderers of its active objects, with the transforms of the object tree
/// composed as the scene graph does (scale, then rotation, then position, then the parent's) and the meshes and
/// materials read from their files.
/// </summary>
internal sealed class TemplateModel
{
    private const string AssetPrefix = "Assets/Game/";

    private readonly string assetDirectory;
    /// <summary>
    /// Keyed by the full asset path, compared by exact case. An entry stays until the instance
    /// goes, so a mesh file changed after its first read is not seen.
    /// </summary>
    private readonly Dictionary<string, Mesh> meshes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> materials = new(StringComparer.Ordinal);

    public TemplateModel(string assetDirectory)
    {
        this.assetDirectory = assetDirectory;
    }

    /// <summary>The drawn parts of the template at <paramref name="templatePath"/> (a path under Assets/Game).</summary>
    public IReadOnlyList<ModelPart> Read(string templatePath)
    {
        string file = Path.Combine(assetDirectory, templatePath);
        if (!File.Exists(file))
        {
            throw new ContentException($"{AssetPrefix}{templatePath}: no such template (run the content tool's models verb)");
        }

        var parts = new List<ModelPart>();
        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllText(file));
            JsonElement root = document.RootElement;
            // The root's own transform counts as well, so a scaled or turned root scales or turns
            // the whole icon.
            Matrix4x4 rootPlace = LocalMatrix(root);
            Collect(root, rootPlace, Vector3.Zero, templatePath, parts, isRoot: true);
        }
        catch (JsonException problem)
        {
            throw new ContentException($"{AssetPrefix}{templatePath}: not a template: {problem.Message}");
        }

        // A template without a visible mesh is refused here, so callers can rely on at least one
        // part; IconSet takes a minimum over the list, which would throw on an empty one.
        if (parts.Count == 0)
        {
            throw new ContentException($"{AssetPrefix}{templatePath}: draws nothing (no active mesh renderer)");
        }

        return parts;
    }

    /// <summary>
    /// Adds this object's parts before those of its children. The world matrix already includes the
    /// object's own transform; pieceOrigin is zero for the root and is settled once at the root's
    /// children.
    /// </summary>
    private void Collect(JsonElement node, Matrix4x4 world, Vector3 pieceOrigin, string templatePath, List<ModelPart> parts, bool isRoot)
    {
        // Returning here drops the whole subtree, as an inactive parent hides its children. A
        // missing "active" counts as active.
        if (node.TryGetProperty("active", out JsonElement active) && active.ValueKind == JsonValueKind.False)
        {
            return;
        }

        if (node.TryGetProperty("template", out _))
        {
            throw new ContentException($"{AssetPrefix}{templatePath}: object '{Name(node)}' instances another template, which icons do not follow");
        }

        if (node.TryGetProperty("components", out JsonElement components))
        {
            foreach (JsonElement component in components.EnumerateArray())
            {
                if (IsShownRenderer(component))
                {
                    string mesh = component.GetProperty("mesh").GetString() ?? string.Empty;
                    string? material = component.TryGetProperty("material", out JsonElement m) ? m.GetString() : null;
                    // A renderer without a material is tinted white.
                    parts.Add(new ModelPart(MeshAt(mesh, templatePath), world, material is null ? Color.White : MaterialColor(material, templatePath), pieceOrigin));
                }
            }
        }

        if (node.TryGetProperty("children", out JsonElement children))
        {
            foreach (JsonElement child in children.EnumerateArray())
            {
                Matrix4x4 local = LocalMatrix(child);
                // A direct child of the root starts a new piece, placed by its own position
                // without the root's transform; deeper objects inherit it. A wheel at (0, 0, 1)
                // under a root child at (0, 0, 3) therefore still reports (0, 0, 3).
                Vector3 origin = isRoot ? local.Translation : pieceOrigin;
                // With row vectors the local matrix goes on the left, so a point passes through
                // the child's transform first and the parent's after it.
                Collect(child, local * world, origin, templatePath, parts, isRoot: false);
            }
        }
    }

    /// <summary>
    /// Absent "enabled" and "visible" mean shown; only a literal false hides the renderer.
    /// </summary>
    private static bool IsShownRenderer(JsonElement component) =>
        component.TryGetProperty("type", out JsonElement type) && type.GetString() == "MeshRenderer"
        && component.TryGetProperty("mesh", out _)
        && !(component.TryGetProperty("enabled", out JsonElement enabled) && enabled.ValueKind == JsonValueKind.False)
        && !(component.TryGetProperty("visible", out JsonElement visible) && visible.ValueKind == JsonValueKind.False);

    /// <summary>
    /// Scale applies first and translation last, so the position is not scaled: with scale 2 and
    /// position (0, 0, 3), the point (0, 0, 1) lands on (0, 0, 5).
    /// </summary>
    private static Matrix4x4 LocalMatrix(JsonElement node)
    {
        if (!node.TryGetProperty("transform", out JsonElement transform))
        {
            return Matrix4x4.Identity;
        }

        Vector3 position = Vector(transform, "position", Vector3.Zero);
        Vector3 rotation = Vector(transform, "rotation", Vector3.Zero);
        Vector3 scale = Vector(transform, "scale", Vector3.One);
        return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotation.Euler(rotation)) * Matrix4x4.CreateTranslation(position);
    }

    /// <summary>
    /// The fallback covers a missing property only; an array that is present needs three numbers.
    /// Scale must fall back to one, since zero would collapse the mesh to a point.
    /// </summary>
    private static Vector3 Vector(JsonElement transform, string name, Vector3 fallback)
    {
        if (!transform.TryGetProperty(name, out JsonElement array))
        {
            return fallback;
        }

        return new Vector3(array[0].GetSingle(), array[1].GetSingle(), array[2].GetSingle());
    }

    private static string Name(JsonElement node) => node.TryGetProperty("name", out JsonElement name) ? name.GetString() ?? "?" : "?";

    /// <summary>
    /// Reads a mesh on first use and shares that instance between the parts that name it. A format
    /// error is rethrown as ContentException so that it is reported like other content problems.
    /// </summary>
    private Mesh MeshAt(string assetPath, string templatePath)
    {
        if (!meshes.TryGetValue(assetPath, out Mesh? mesh))
        {
            try
            {
                mesh = MeshFile.Read(File.ReadAllText(FileOf(assetPath, templatePath)), assetPath);
            }
            catch (FormatException problem)
            {
                throw new ContentException(problem.Message);
            }

            meshes.Add(assetPath, mesh);
        }

        return mesh;
    }

    /// <summary>
    /// Only the "color" entry of the material matters here; without one the mesh keeps a white
    /// tint.
    /// </summary>
    private Color MaterialColor(string assetPath, string templatePath)
    {
        if (!materials.TryGetValue(assetPath, out Color color))
        {
            using JsonDocument material = JsonDocument.Parse(File.ReadAllText(FileOf(assetPath, templatePath)));
            color = material.RootElement.TryGetProperty("color", out JsonElement hex) ? Color.FromHex(hex.GetString() ?? "#FFFFFF") : Color.White;
            materials.Add(assetPath, color);
        }

        return color;
    }

    /// <summary>
    /// Maps an asset path to a file on disk by swapping the prefix for the asset directory:
    /// "Assets/Game/Mesh/a" becomes "Mesh/a" under it. Any ".." is refused, even inside a file
    /// name. The template path serves only to tell the user which template holds the bad reference.
    /// </summary>
    private string FileOf(string assetPath, string templatePath)
    {
        if (!assetPath.StartsWith(AssetPrefix, StringComparison.Ordinal) || assetPath.Contains("..", StringComparison.Ordinal))
        {
            throw new ContentException($"{AssetPrefix}{templatePath}: '{assetPath}' is not a path under {AssetPrefix}");
        }

        string file = Path.Combine(assetDirectory, assetPath[AssetPrefix.Length..]);
        return File.Exists(file) ? file : throw new ContentException($"{AssetPrefix}{templatePath}: names {assetPath}, which does not exist");
    }
}
