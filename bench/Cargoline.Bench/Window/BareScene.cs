/*
 * Captures what the main camera would draw at one moment, in a form a plain raylib loop can replay
 * without the engine. Capture filters the registered renderers, puts their matrices into groups by
 * mesh and colour, and adds the camera's matrices and the sun. Transforms are stored as matrices
 * at capture time, but meshes and the light are held by reference, so they must stay usable while
 * the scene is being drawn.
 */
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Raylib.Rendering;
using Cargoline.Platform.Rendering;
using EngineColor = Cargoline.Platform.Mathematics.Color;

namespace Cargoline.Bench.Window;

/// <summary>
/// A still copy of what the main camera sees: every visible mesh renderer in its frustum, grouped by mesh and
/// colour with its matrices already in raylib's space, and the camera's matrices and the scene's light.
/// </summary>
internal sealed class BareScene
{
    private BareScene(List<BareGroup> groups, Matrix4x4 projection, Matrix4x4 view, Vector3 eye, Light? sun)
    {
        Groups = groups;
        Projection = projection;
        View = view;
        Eye = eye;
        Sun = sun;
    }

    public IReadOnlyList<BareGroup> Groups { get; }

    public Matrix4x4 Projection { get; }

    public Matrix4x4 View { get; }

    public Vector3 Eye { get; }

    public Light? Sun { get; }

    /// <summary>
    /// Each captured renderer added exactly one matrix, so the matrix counts add up to the number
    /// of renderers.
    /// </summary>
    public int Renderers
    {
        get
        {
            int count = 0;
            foreach (BareGroup group in Groups)
            {
                count += group.Matrices.Count;
            }

            return count;
        }
    }

    public long Triangles
    {
        get
        {
            long count = 0;
            foreach (BareGroup group in Groups)
            {
                // The index count is divided first, then multiplied as a long, so large scenes do
                // not overflow an int. A 36-index box with 10 matrices gives 12 * 10 = 120.
                count += group.Mesh.IndexCount / 3 * (long)group.Matrices.Count;
            }

            return count;
        }
    }

    /// <summary>What the main camera sees now, or null when there is no main camera.</summary>
    public static BareScene? Capture()
    {
        Camera? camera = Camera.Main;
        if (camera is null)
        {
            return null;
        }

        Frustum frustum = camera.Frustum;
        var groups = new Dictionary<(Mesh, EngineColor), BareGroup>();
        // Keeps the groups in the order their first renderer was met, since a dictionary promises
        // no enumeration order.
        var order = new List<BareGroup>();
        IReadOnlyList<MeshRenderer> renderers = RenderRegistry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            // The mesh and material patterns must come before the tests that use them; the frustum
            // test comes last, so it runs only for renderers that passed the others.
            if (!renderer.IsActiveAndEnabled || !renderer.Visible || renderer.Mesh is not Mesh mesh || renderer.Material is not Material material
                || mesh.IndexCount == 0 || !camera.CanSeeLayer(renderer.GameObject.Layer) || !frustum.Intersects(renderer.WorldBounds))
            {
                continue;
            }

            // Only the colour of the material counts here: two Material objects of equal colour on
            // one mesh share a group, and their other settings are not captured.
            if (!groups.TryGetValue((mesh, material.Color), out BareGroup? group))
            {
                group = new BareGroup(mesh, material.Color);
                groups.Add((mesh, material.Color), group);
                order.Add(group);
            }

            group.Matrices.Add(RaylibSpace.Matrix(renderer.Transform.LocalToWorld));
        }

        // The matrices go through RaylibSpace, while the eye position and the sun are passed on as
        // the engine has them.
        return new BareScene(order, RaylibSpace.Projection(camera.ProjectionMatrix), RaylibSpace.Matrix(camera.WorldToCameraMatrix), camera.Transform.Position, RenderRegistry.Sun);
    }
}
