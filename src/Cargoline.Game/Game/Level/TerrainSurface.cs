/*
 * Builds a level's ground once, in Awake, from a grid of heights. After the grid is checked,
 * BuildMesh makes one mesh with two flat triangles per cell, which is split into pieces that go to
 * this object's renderer and to child objects sharing its material. BuildCollider then makes a
 * separate mesh from the solid spans alone. Both take their points from Corner, so the collider
 * lies exactly on the drawn land.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Serialization;
using Game.Utility;

namespace Game.Level;

/// <summary>
/// The ground of a level: a height grid in this object's space (x across, z along the rows), drawn as
/// faceted low-poly land. The cells listed as solid, those near the road where a rolled truck or thrown
/// cargo can land, also get a collider on the default layer.
/// </summary>
public sealed class TerrainSurface : Behaviour
{
    private const float GroundCellSize = StaticBatching.CellSize * 2f;

    [SerializeField]
    private float cellSize = 4f;

    [SerializeField]
    private int columns;

    [SerializeField]
    private int rows;

    /// <summary>(columns + 1) × (rows + 1) heights, row by row.</summary>
    [SerializeField]
    private List<float> heights = [];

    [SerializeField]
    private Color color = Color.FromHex("#7CC55A");

    /// <summary>How much the shade of neighbouring facets differs, 0 for none.</summary>
    [SerializeField]
    private float shadeVariation = 0.05f;

    [SerializeField]
    private List<TerrainSpan> solidSpans = [];

    /// <summary>
    /// Stays null when there are no solid spans.
    /// </summary>
    public MeshCollider? Collider { get; private set; }

    public int Columns => columns;

    public int Rows => rows;

    public float CellSize => cellSize;

    protected override void Awake()
    {
        base.Awake();
        // Corners outnumber cells by one in each direction: 2 × 3 cells need 3 × 4 = 12 heights.
        // HeightAt does no range check of its own and relies on this.
        if (columns <= 0 || rows <= 0 || cellSize <= 0f || heights.Count != (columns + 1) * (rows + 1))
        {
            throw new GameLogicException($"{Name} needs {columns + 1} × {rows + 1} heights for its {columns} × {rows} cells of {cellSize} m, not {heights.Count}.");
        }

        MeshRenderer renderer = GameObject.GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        // A material already set is kept; the one made here is white because the ground's colours
        // are in the vertices.
        renderer.Material ??= new Material(Color.White, Name);

        // The ground spans the level; in cells the frustum leaves out what the camera cannot see. Twice the scenery's
        // cell: the ground fills most of a view, and smaller cells cost more in draws than they leave out.
        IReadOnlyList<Mesh> cells = MeshCells.Split(BuildMesh(), Transform.LocalToWorld, GroundCellSize);
        // The first piece uses this object's own renderer, and the loop gives each further piece a
        // child with the same layer and material.
        renderer.Mesh = cells[0];
        for (int i = 1; i < cells.Count; i++)
        {
            var cell = new GameObject(Name, Transform) { Layer = GameObject.Layer };
            MeshRenderer part = cell.AddComponent<MeshRenderer>();
            part.Mesh = cells[i];
            part.Material = renderer.Material;
        }
        if (solidSpans.Count > 0)
        {
            var holder = new GameObject("GroundCollider", Transform) { Layer = GameLayer.Default };
            Collider = holder.AddComponent<MeshCollider>();
            BuildCollider(Collider);
        }
    }

    /// <summary>The height of grid corner (column, row) in this object's space.</summary>
    public float HeightAt(int column, int row) => heights[(row * (columns + 1)) + column];

    /// <summary>
    /// With cells of 4 m, column 3 and row 2 give x = 12 and z = 8.
    /// </summary>
    private Vector3 Corner(int column, int row) => new(column * cellSize, HeightAt(column, row), row * cellSize);

    private Mesh BuildMesh()
    {
        // Two triangles of three vertices per cell. Nothing is shared between facets, since each
        // needs its own normal and shade.
        int count = columns * rows * 6;
        if (count > Mesh.MaxVertices)
        {
            throw new GameLogicException($"{Name} has {columns * rows} cells; at most {Mesh.MaxVertices / 6} fit in one mesh.");
        }

        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var colors = new Color[count];
        var indices = new int[count];
        int v = 0;
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                Vector3 a = Corner(column, row);
                Vector3 b = Corner(column + 1, row);
                Vector3 c = Corner(column + 1, row + 1);
                Vector3 d = Corner(column, row + 1);
                int cell = (row * columns) + column;
                // Both triangles share the diagonal a to c, and their corner order makes the
                // normals point up on level ground. Cell 5 uses facet numbers 10 and 11, so its
                // halves are shaded separately.
                AddFacet(positions, normals, colors, indices, ref v, a, d, c, Shade(cell * 2));
                AddFacet(positions, normals, colors, indices, ref v, a, c, b, Shade((cell * 2) + 1));
            }
        }

        var mesh = new Mesh(Name);
        mesh.SetGeometry(positions, indices, normals, null, colors);
        return mesh;
    }

    private void AddFacet(Vector3[] positions, Vector3[] normals, Color[] colors, int[] indices, ref int v, Vector3 a, Vector3 b, Vector3 c, Color shade)
    {
        // One normal for all three corners gives the flat, faceted look.
        Vector3 n = VectorMath.Normalized(Vector3.Cross(b - a, c - a));
        foreach (Vector3 corner in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            positions[v] = corner;
            normals[v] = n;
            colors[v] = shade;
            indices[v] = v;
            v++;
        }
    }

    private Color Shade(int facet)
    {
        // The shade depends only on the facet number and the settings, so it is the same at every
        // load. The multiplication is meant to wrap around.
        uint hash = unchecked((uint)facet * 2654435761u);
        hash ^= hash >> 15;
        // The low 16 bits become a value from -1 to 1. Facet 0 hashes to 0, so t is -1 and, with a
        // variation of 0.05, the colour is multiplied by 0.95.
        float t = ((hash & 0xFFFF) / 65535f * 2f) - 1f;
        float k = 1f + (t * shadeVariation);
        return new Color(Math.Clamp(color.R * k, 0f, 1f), Math.Clamp(color.G * k, 0f, 1f), Math.Clamp(color.B * k, 0f, 1f));
    }

    /// <summary>
    /// Unlike the drawn mesh, this one shares corners between triangles: two neighbouring cells in
    /// a row need 6 vertices instead of 12.
    /// </summary>
    private void BuildCollider(MeshCollider collider)
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        var corners = new Dictionary<int, int>();
        foreach (TerrainSpan span in solidSpans)
        {
            if (span.row < 0 || span.row >= rows)
            {
                continue;
            }

            // Spans are cut to the grid: from -2 to 3 covers columns 0 to 3, and a span whose from
            // exceeds its to adds nothing.
            for (int column = Math.Max(0, span.from); column <= Math.Min(columns - 1, span.to); column++)
            {
                int a = CornerIndex(column, span.row);
                int b = CornerIndex(column + 1, span.row);
                int c = CornerIndex(column + 1, span.row + 1);
                int d = CornerIndex(column, span.row + 1);
                indices.AddRange([a, d, c, a, c, b]);
            }
        }

        collider.SetMesh([.. vertices], [.. indices]);

        // Returns the vertex for a grid corner and adds it on first use. The key is the corner's
        // index in the height list, so it is unique within the grid.
        int CornerIndex(int column, int row)
        {
            int key = (row * (columns + 1)) + column;
            if (!corners.TryGetValue(key, out int index))
            {
                index = vertices.Count;
                vertices.Add(Corner(column, row));
                corners.Add(key, index);
            }

            return index;
        }
    }
}
