using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Rendering;

/// <summary>
/// Bakes the opaque mesh renderers under a root into a few combined renderers, one set per kind of surface
/// (texture, lighting, sidedness, layer) and square cell of the ground. The originals are disabled; the combined
/// ones move with the root.
/// </summary>
public static class StaticBatching
{
    /// <summary>
    /// The side of a cell in metres. One mesh for a whole level would be drawn whole from anywhere; in cells, the
    /// camera's frustum leaves out the scenery behind and beside it, and the vertices there cost nothing.
    /// </summary>
    public const float CellSize = 40f;

    /// <summary>Returns how many renderers were folded into combined ones.</summary>
    public static int Combine(GameObject root)
    {
        System.ArgumentNullException.ThrowIfNull(root);
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        Matrix4x4.Invert(root.Transform.LocalToWorld, out Matrix4x4 worldToRoot);
        var groups = new Dictionary<BatchKey, List<MeshRenderer>>();
        foreach (MeshRenderer renderer in renderers)
        {
            if (!renderer.IsActiveAndEnabled || !renderer.Visible || renderer.Mesh is null || renderer.Material is null || renderer.Material.Transparent)
            {
                continue;
            }

            Material m = renderer.Material;
            Vector3 centre = renderer.WorldBounds.Center;
            var key = new BatchKey(m.TexturePath, m.Unlit, m.DoubleSided, renderer.GameObject.Layer, Cell(centre.X), Cell(centre.Z));
            if (!groups.TryGetValue(key, out List<MeshRenderer>? group))
            {
                group = [];
                groups.Add(key, group);
            }

            group.Add(renderer);
        }

        int folded = 0;
        foreach ((BatchKey key, List<MeshRenderer> group) in groups)
        {
            if (group.Count < 2)
            {
                continue;
            }

            var pieces = new List<MeshInstance>(group.Count);
            foreach (MeshRenderer renderer in group)
            {
                pieces.Add(new MeshInstance(renderer.Mesh!, renderer.Transform.LocalToWorld * worldToRoot, renderer.Material!.Color));
            }

            var material = new Material(Color.White, $"{root.Name} combined")
            {
                TexturePath = key.TexturePath,
                Unlit = key.Unlit,
                DoubleSided = key.DoubleSided,
            };
            foreach (Mesh mesh in MeshCombiner.Combine(pieces, $"{root.Name} combined"))
            {
                var holder = new GameObject(mesh.Name, root.Transform) { Layer = key.Layer };
                MeshRenderer combined = holder.AddComponent<MeshRenderer>();
                combined.Mesh = mesh;
                combined.Material = material;
            }

            foreach (MeshRenderer renderer in group)
            {
                renderer.Enabled = false;
            }

            folded += group.Count;
        }

        return folded;
    }

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private readonly record struct BatchKey(string? TexturePath, bool Unlit, bool DoubleSided, int Layer, int CellX, int CellZ);
}
