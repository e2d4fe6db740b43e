/*
 * Checks how many small meshes are merged into few, at two levels. The first tests hand
 * MeshCombiner mesh, matrix and colour triples and inspect the geometry that comes back. The later
 * ones build a GameObject tree under a root, run StaticBatching on it and read the outcome from
 * RenderRegistry, which needs a live Engine. Expected counts rest on a box having 24 vertices and
 * 36 indices.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;

namespace Cargoline.Platform.Tests.Rendering;

public class BatchingTests
{
    [Fact]
    public void Combined_mesh_places_tints_and_keeps_every_piece()
    {
        Mesh box = MeshBuilder.Box(Vector3.One);
        MeshInstance[] pieces =
        [
            new(box, Matrix4x4.CreateTranslation(10f, 0f, 0f), Color.Red),
            new(box, Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(0f, 0f, -10f), Color.Blue),
        ];
        Mesh combined = Assert.Single(MeshCombiner.Combine(pieces));
        Assert.Equal(48, combined.VertexCount);
        Assert.Equal(72, combined.IndexCount);
        // The red box spans x 9.5 to 10.5. The blue one, doubled in size, spans -1 to 1 in x and y
        // and -11 to -9 in z. The maximum therefore mixes both pieces: x from the red box, y from
        // the blue, z from the red.
        Assert.Equal(new Vector3(10.5f, 1f, 0.5f), combined.Bounds.Max);
        Assert.Equal(new Vector3(-1f, -1f, -11f), combined.Bounds.Min);
        // Pieces are appended in input order, so vertices 0 to 23 carry the first tint and 24 to
        // 47 the second.
        Assert.Equal(Color.Red, combined.Colors[0]);
        Assert.Equal(Color.Blue, combined.Colors[47]);
    }

    [Fact]
    public void Mirrored_pieces_keep_their_faces_outwards()
    {
        Mesh box = MeshBuilder.Box(Vector3.One);
        // A scale of -1 on one axis reverses the winding of each triangle. Unless the combiner
        // turns the index order back, the cross product below points against the stored normal.
        Mesh combined = Assert.Single(MeshCombiner.Combine([new MeshInstance(box, Matrix4x4.CreateScale(-1f, 1f, 1f), Color.White)]));
        for (int i = 0; i < combined.IndexCount; i += 3)
        {
            Vector3 a = combined.Vertices[combined.Triangles[i]];
            Vector3 b = combined.Vertices[combined.Triangles[i + 1]];
            Vector3 c = combined.Vertices[combined.Triangles[i + 2]];
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), combined.Normals[combined.Triangles[i]]) > 0f);
        }
    }

    [Fact]
    public void Too_many_vertices_split_into_several_meshes()
    {
        Mesh box = MeshBuilder.Box(Vector3.One);
        // 3000 boxes make 72000 vertices, more than one mesh may hold but few enough for two.
        var pieces = Enumerable.Range(0, 3000).Select(i => new MeshInstance(box, Matrix4x4.CreateTranslation(i, 0f, 0f), Color.White)).ToList();
        IReadOnlyList<Mesh> meshes = MeshCombiner.Combine(pieces);
        Assert.Equal(2, meshes.Count);
        Assert.All(meshes, m => Assert.True(m.VertexCount <= Mesh.MaxVertices));
        // The sum shows that the split neither drops nor repeats a piece.
        Assert.Equal(3000 * 24, meshes.Sum(m => m.VertexCount));
    }

    [Fact]
    public void Static_batching_folds_opaque_renderers_per_kind_of_surface_and_layer()
    {
        using var engine = new Engine();
        var root = new GameObject("scenery");
        // The root is moved off the origin so that a mix-up of local and world space shows in the
        // bounds checked at the end.
        root.Transform.Position = new Vector3(0f, 0f, 50f);
        Mesh box = MeshBuilder.Box(Vector3.One);
        var green = new Material(Color.Green);
        var red = new Material(Color.Red);
        var glass = new Material(Color.White.WithAlpha(0.5f)) { Transparent = true };
        var sign = new Material(Color.White) { Unlit = true };
        List<MeshRenderer> originals =
        [
            Add(root, box, green, 0, new Vector3(1f, 0f, 0f)),
            Add(root, box, red, 0, new Vector3(2f, 0f, 0f)),
            Add(root, box, green, 0, new Vector3(3f, 0f, 0f)),
            Add(root, box, glass, 0, new Vector3(4f, 0f, 0f)),
            Add(root, box, sign, 0, new Vector3(5f, 0f, 0f)),
            Add(root, box, green, 9, new Vector3(6f, 0f, 0f)),
            Add(root, box, red, 9, new Vector3(7f, 0f, 0f)),
        ];

        int folded = StaticBatching.Combine(root);

        // Three opaque pieces on layer 0 and two on layer 9 are folded. The transparent and the
        // unlit piece stay as they were.
        Assert.Equal(5, folded);
        var live = RenderRegistry.Renderers.ToList();
        Assert.Contains(originals[3], live);
        Assert.Contains(originals[4], live);
        MeshRenderer[] combined = live.Where(r => r.Transform.Parent == root.Transform && r.Mesh!.Name.Contains("combined")).ToArray();
        Assert.Equal(2, combined.Length);
        Assert.Equal([0, 9], combined.Select(r => r.GameObject.Layer).Order());
        MeshRenderer layer0 = combined.Single(r => r.GameObject.Layer == 0);
        // Green and red share one mesh of 3 × 24 vertices, so a difference in colour alone does
        // not split a batch.
        Assert.Equal(72, layer0.Mesh!.VertexCount);
        // The furthest piece sits at x = 3, plus half a box; z is the root's 50 plus 0.5.
        Assert.Equal(new Vector3(3.5f, 0.5f, 50.5f), layer0.WorldBounds.Max);
    }

    [Fact]
    public void Static_batching_keeps_scenery_far_apart_in_separate_meshes_so_each_can_be_culled()
    {
        using var engine = new Engine();
        var root = new GameObject("scenery");
        Mesh box = MeshBuilder.Box(Vector3.One);
        var green = new Material(Color.Green);
        // Two and a half cells apart, so no single cell can hold both pairs.
        float far = StaticBatching.CellSize * 2.5f;
        foreach (Vector3 at in (Vector3[])[new(1f, 0f, 1f), new(2f, 0f, 1f), new(far, 0f, 1f), new(far + 1f, 0f, 1f)])
        {
            Add(root, box, green, 0, at);
        }

        Assert.Equal(4, StaticBatching.Combine(root));
        // The originals are children of the root too, so the count of two below also proves that
        // they no longer render. Sorting by X makes the near cell come first whatever the
        // registry's order.
        Bounds[] cells = [.. RenderRegistry.Renderers.Where(r => r.IsActiveAndEnabled && r.Transform.Parent == root.Transform).Select(r => r.WorldBounds).OrderBy(b => b.Center.X)];
        Assert.Equal(2, cells.Length);
        Assert.Equal(new Vector3(2.5f, 0.5f, 1.5f), cells[0].Max);
        Assert.Equal(new Vector3(far - 0.5f, -0.5f, 0.5f), cells[1].Min);
    }

    /// <summary>
    /// Parents each piece to the root, so the position given is local to it.
    /// </summary>
    private static MeshRenderer Add(GameObject root, Mesh mesh, Material material, int layer, Vector3 position)
    {
        var go = new GameObject("piece", root.Transform) { Layer = layer };
        go.Transform.LocalPosition = position;
        MeshRenderer renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
