/*
 * Checks that MeshCells.Split cuts a mesh into cells by where the centre of each triangle lies in
 * the world. Strip builds a row of quads with known positions, and Triangles flattens a mesh into
 * tuples of vertex data, so that two meshes can be compared even when their vertices are numbered
 * differently. The tests split a strip at 40 m and compare the cells with the strip, first in
 * place and then moved by a world matrix.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;

namespace Cargoline.Platform.Tests.Rendering;

public class MeshCellsTests
{
    // A strip of quads along x, 10 m each, with shared vertices, colours and uvs that tell the vertices apart.
    private static Mesh Strip(int quads)
    {
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color>();
        for (int i = 0; i <= quads; i++)
        {
            foreach (float z in new[] { 0f, 1f })
            {
                positions.Add(new Vector3(i * 10f, 0f, z));
                uvs.Add(new Vector2(i, z));
                colors.Add(new Color(i / 255f, z, 0f, 1f));
            }
        }

        var indices = new List<int>();
        for (int i = 0; i < quads; i++)
        {
            int a = i * 2;
            // Both triangles of a quad start at corner a; their centres lie a third and two thirds
            // along it, for quad 0 at x = 3.33 and 6.67.
            indices.AddRange([a, a + 1, a + 3, a, a + 3, a + 2]);
        }

        var mesh = new Mesh("strip");
        mesh.SetGeometry([.. positions], [.. indices], null, [.. uvs], [.. colors]);
        return mesh;
    }

    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C, Vector2 UvA, Color ColorA)> Triangles(Mesh mesh)
    {
        for (int t = 0; t < mesh.IndexCount; t += 3)
        {
            int a = mesh.Triangles[t];
            yield return (mesh.Vertices[a], mesh.Vertices[mesh.Triangles[t + 1]], mesh.Vertices[mesh.Triangles[t + 2]], mesh.Uv[a], mesh.Colors[a]);
        }
    }

    [Fact]
    public void Every_triangle_lands_in_the_cell_of_its_centre_with_its_own_vertices()
    {
        Mesh strip = Strip(12);
        IReadOnlyList<Mesh> cells = MeshCells.Split(strip, Matrix4x4.Identity, 40f);

        // Quads 0-3 centre below 40 m, 4-7 below 80 m, 8-11 below 120 m.
        Assert.Equal(3, cells.Count);
        Assert.All(cells, cell => Assert.Equal(8, cell.IndexCount / 3));
        // Four quads span five columns of two vertices. The strip has 26 vertices but the cells
        // hold 30 together, because the columns at 40 m and 80 m are needed on both sides of the
        // cut.
        Assert.All(cells, cell => Assert.Equal(10, cell.VertexCount));
        // Compares in order too, so the cells must follow one another along x and keep the order
        // of their triangles.
        Assert.Equal(Triangles(strip).ToList(), cells.SelectMany(Triangles).ToList());
        for (int i = 0; i < cells.Count; i++)
        {
            Assert.All(Triangles(cells[i]), t => Assert.Equal(i, (int)(((t.A + t.B + t.C) / 3f).X / 40f)));
        }
    }

    [Fact]
    public void Cells_are_cut_where_the_mesh_lies_in_the_world()
    {
        Mesh strip = Strip(4);
        // The last centre is at 36.67 m, so one cell holds everything and the very same mesh
        // object is handed back instead of a copy.
        Assert.Same(strip, Assert.Single(MeshCells.Split(strip, Matrix4x4.Identity, 40f)));

        // Moved 30 m along x, quad 0 stays below 40 m and quads 1-3 cross into the next cell; the cells keep the
        // mesh's own coordinates.
        IReadOnlyList<Mesh> moved = MeshCells.Split(strip, Matrix4x4.CreateTranslation(30f, 0f, 0f), 40f);
        Assert.Equal([2, 6], moved.Select(m => m.IndexCount / 3));
        // The right edge of quad 0 is at 40 m in the world but still 10 in the cell's vertices:
        // the matrix picks the cell and does not move the geometry.
        Assert.Equal(new Vector3(10f, 0f, 1f), moved[0].Bounds.Max);
    }
}
