using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;

namespace Cargoline.ContentTool.Models;

/// <summary>
/// The visible parts of one rigid piece of a model (a leaning body, a wheel, a set of fences, a cargo piece):
/// unit shapes placed, sized and coloured in the piece's own space, baked into one vertex-coloured mesh so that
/// the whole piece costs one draw call.
/// </summary>
internal sealed class MeshBake
{
    private static readonly Dictionary<Primitive, Mesh> Units = new()
    {
        [Primitive.Box] = MeshBuilder.Box(Vector3.One),
        [Primitive.Cylinder] = MeshBuilder.Cylinder(0.5f, 1f, 16),
        [Primitive.Sphere] = MeshBuilder.Sphere(0.5f, 16, 10),
        [Primitive.Wedge] = MeshBuilder.Wedge(Vector3.One),
    };

    private readonly List<MeshInstance> parts = [];

    public int PartCount => parts.Count;

    public void Add(Primitive shape, Vector3 center, Vector3 size, Color color, Vector3 rotation)
    {
        Matrix4x4 place = Matrix4x4.CreateScale(size)
            * Matrix4x4.CreateFromQuaternion(Rotation.Euler(rotation.X, rotation.Y, rotation.Z))
            * Matrix4x4.CreateTranslation(center);
        parts.Add(new MeshInstance(Units[shape], place, color));
    }

    public void Add(Primitive shape, Vector3 center, Vector3 size, Color color) => Add(shape, center, size, color, Vector3.Zero);

    public void Box(Vector3 center, Vector3 size, Color color) => Add(Primitive.Box, center, size, color);

    /// <summary>A cylinder lying along X (an axle's direction).</summary>
    public void CylinderX(Vector3 center, float diameter, float length, Color color) =>
        Add(Primitive.Cylinder, center, new Vector3(diameter, length, diameter), color, new Vector3(0f, 0f, 90f));

    /// <summary>A cylinder standing along Y.</summary>
    public void CylinderY(Vector3 center, float diameter, float length, Color color) =>
        Add(Primitive.Cylinder, center, new Vector3(diameter, length, diameter), color);

    /// <summary>A cylinder lying along Z (the car's length).</summary>
    public void CylinderZ(Vector3 center, float diameter, float length, Color color) =>
        Add(Primitive.Cylinder, center, new Vector3(diameter, length, diameter), color, new Vector3(90f, 0f, 0f));

    /// <summary>Another bake's parts, moved by <paramref name="place"/> (a row-vector transform).</summary>
    public void Include(MeshBake other, Matrix4x4 place)
    {
        foreach (MeshInstance part in other.parts)
        {
            parts.Add(part with { Transform = part.Transform * place });
        }
    }

    public Mesh ToMesh(string name)
    {
        IReadOnlyList<Mesh> meshes = MeshCombiner.Combine(parts, name);
        return meshes.Count == 1 ? meshes[0] : throw new InvalidOperationException($"{name} has {meshes.Count} meshes' worth of vertices; one piece must fit in one.");
    }
}
