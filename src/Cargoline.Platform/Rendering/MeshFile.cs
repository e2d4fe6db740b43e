/*
 * Converts between JSON text and Mesh objects. Read either hands a primitive's name to MeshBuilder
 * or pulls flat number arrays out of the document with Floats and Ints, groups them into vectors
 * and colours, and passes them to SetGeometry. Write goes the other way, flattening positions,
 * normals and any colours into rounded numbers beside the indices. The reading helpers take the
 * asset path so that their errors can name the asset.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text.Json;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Rendering;

/// <summary>
/// The ".mesh" asset format: either a unit primitive, {"primitive": "Box"} (Box, Cylinder, Sphere, Wedge, Plane,
/// each 1 m across), or baked geometry, {"positions": [x,y,z,...], "indices": [...]} with optional
/// "normals", "uv" and "colors" ([r,g,b,a,...]). Every reference to one file shares one mesh, so the
/// renderer can draw its copies in one instanced call.
/// </summary>
public static class MeshFile
{
    /// <summary>
    /// Builds a new mesh on each call and keeps no cache, so sharing one mesh between references is
    /// up to the caller. The mesh is named after the asset, "props/crate.mesh" giving "crate",
    /// while a primitive keeps the name MeshBuilder gives it.
    /// </summary>
    public static Mesh Read(string json, string assetPath)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            JsonElement root = document.RootElement;
            // A primitive wins: if the property is present, geometry in the same document is not
            // read. A JSON null becomes an empty name, which Primitive rejects with its list of
            // valid names.
            if (root.TryGetProperty("primitive", out JsonElement primitive))
            {
                return Primitive(primitive.GetString() ?? string.Empty, assetPath);
            }

            // The null-forgiving mark holds because Floats throws, and does not return null, when
            // a required array is missing.
            Vector3[] positions = ToVectors3(Floats(root, "positions", assetPath, required: true)!, assetPath, "positions");
            int[] indices = Ints(root, "indices", assetPath);
            float[]? normals = Floats(root, "normals", assetPath, required: false);
            float[]? uv = Floats(root, "uv", assetPath, required: false);
            float[]? colors = Floats(root, "colors", assetPath, required: false);
            var mesh = new Mesh(System.IO.Path.GetFileNameWithoutExtension(assetPath));
            // Absent optional arrays are passed on as null, which keeps "not given" distinct from
            // "given but empty".
            mesh.SetGeometry(
                positions,
                indices,
                normals is null ? null : ToVectors3(normals, assetPath, "normals"),
                uv is null ? null : ToVectors2(uv, assetPath),
                colors is null ? null : ToColors(colors, assetPath));
            return mesh;
        }
        catch (JsonException error)
        {
            throw new FormatException($"{assetPath}: not a mesh file: {error.Message}", error);
        }
        catch (ArgumentException error)
        {
            // Argument errors from building the mesh are wrapped so that callers see the asset
            // path. The FormatExceptions thrown by the helpers already carry it and pass both
            // handlers untouched.
            throw new FormatException($"{assetPath}: {error.Message}", error);
        }
    }

    /// <summary>Writes baked geometry in the file format, numbers rounded to what a scene needs.</summary>
    public static string Write(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var data = new Dictionary<string, object>
        {
            ["positions"] = Flatten(mesh.Vertices),
            ["indices"] = mesh.Triangles.ToArray(),
            ["normals"] = Flatten(mesh.Normals),
        };
        // The property is left out for a mesh without colours, so that Read passes null for them
        // again.
        if (mesh.HasColors)
        {
            ReadOnlySpan<Color> colors = mesh.Colors;
            var flat = new float[colors.Length * 4];
            for (int i = 0; i < colors.Length; i++)
            {
                flat[(i * 4) + 0] = Round(colors[i].R);
                flat[(i * 4) + 1] = Round(colors[i].G);
                flat[(i * 4) + 2] = Round(colors[i].B);
                flat[(i * 4) + 3] = Round(colors[i].A);
            }

            data["colors"] = flat;
        }

        return JsonSerializer.Serialize(data);
    }

    /// <summary>
    /// The sizes make each shape 1 m across: a radius of 0.5 gives a diameter of 1. Names are
    /// matched with exact case, so "box" is refused.
    /// </summary>
    private static Mesh Primitive(string name, string assetPath) => name switch
    {
        "Box" => MeshBuilder.Box(Vector3.One),
        "Cylinder" => MeshBuilder.Cylinder(0.5f, 1f, 16),
        "Sphere" => MeshBuilder.Sphere(0.5f, 16, 10),
        "Wedge" => MeshBuilder.Wedge(Vector3.One),
        "Plane" => MeshBuilder.Plane(1f, 1f),
        _ => throw new FormatException($"{assetPath}: unknown primitive '{name}' (Box, Cylinder, Sphere, Wedge, Plane)"),
    };

    /// <summary>
    /// Returns null only when the property is absent and not required; an empty array gives an
    /// empty result.
    /// </summary>
    private static float[]? Floats(JsonElement root, string name, string assetPath, bool required)
    {
        if (!root.TryGetProperty(name, out JsonElement array))
        {
            return required ? throw new FormatException($"{assetPath}: missing \"{name}\"") : null;
        }

        var values = new float[array.GetArrayLength()];
        int i = 0;
        foreach (JsonElement item in array.EnumerateArray())
        {
            values[i++] = item.GetSingle();
        }

        return values;
    }

    /// <summary>
    /// Indices are required, so unlike Floats this has no null result.
    /// </summary>
    private static int[] Ints(JsonElement root, string name, string assetPath)
    {
        if (!root.TryGetProperty(name, out JsonElement array))
        {
            throw new FormatException($"{assetPath}: missing \"{name}\"");
        }

        var values = new int[array.GetArrayLength()];
        int i = 0;
        foreach (JsonElement item in array.EnumerateArray())
        {
            values[i++] = item.GetInt32();
        }

        return values;
    }

    /// <summary>
    /// Groups numbers by threes in x, y, z order: 6 numbers give 2 vectors, while 7 are refused
    /// because the last vector would be incomplete. The name goes into the error, as positions and
    /// normals both come through here.
    /// </summary>
    private static Vector3[] ToVectors3(float[] flat, string assetPath, string name)
    {
        if (flat.Length % 3 != 0)
        {
            throw new FormatException($"{assetPath}: \"{name}\" holds {flat.Length} numbers, not a multiple of 3");
        }

        var result = new Vector3[flat.Length / 3];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = new Vector3(flat[i * 3], flat[(i * 3) + 1], flat[(i * 3) + 2]);
        }

        return result;
    }

    private static Vector2[] ToVectors2(float[] flat, string assetPath)
    {
        if (flat.Length % 2 != 0)
        {
            throw new FormatException($"{assetPath}: \"uv\" holds {flat.Length} numbers, not a multiple of 2");
        }

        var result = new Vector2[flat.Length / 2];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = new Vector2(flat[i * 2], flat[(i * 2) + 1]);
        }

        return result;
    }

    /// <summary>
    /// Four numbers for each colour, alpha included, so a list of r, g, b triples is refused unless
    /// its length happens to divide by 4.
    /// </summary>
    private static Color[] ToColors(float[] flat, string assetPath)
    {
        if (flat.Length % 4 != 0)
        {
            throw new FormatException($"{assetPath}: \"colors\" holds {flat.Length} numbers, not a multiple of 4");
        }

        var result = new Color[flat.Length / 4];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = new Color(flat[i * 4], flat[(i * 4) + 1], flat[(i * 4) + 2], flat[(i * 4) + 3]);
        }

        return result;
    }

    /// <summary>
    /// The inverse of ToVectors3, apart from the rounding: vector i fills places i * 3 to i * 3 +
    /// 2.
    /// </summary>
    private static float[] Flatten(ReadOnlySpan<Vector3> vectors)
    {
        var flat = new float[vectors.Length * 3];
        for (int i = 0; i < vectors.Length; i++)
        {
            flat[i * 3] = Round(vectors[i].X);
            flat[(i * 3) + 1] = Round(vectors[i].Y);
            flat[(i * 3) + 2] = Round(vectors[i].Z);
        }

        return flat;
    }

    /// <summary>
    /// Four decimals keep the text short, 0.123456 becoming 0.1235, so geometry read back can
    /// differ from the source by up to about 0.00005 per number.
    /// </summary>
    private static float Round(float value) => MathF.Round(value, 4);
}
