/*
 * Renders a frame camera by camera, then puts back raylib's matrices and viewport so that 2D
 * drawing can follow. For each camera, CollectRenderers culls the registered renderers into an
 * opaque and a transparent list, which are sorted and drawn around the sky, shadows and particles;
 * these later passes rely on the depth the opaque meshes left. Meshes and particles end in
 * DrawInstanced, which reads the shared material and the front of the shared instances array, so
 * callers fill the transforms first. The lists store indices into RenderRegistry.Renderers, which
 * must not change between collecting and drawing.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Rendering.Particles;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMaterial = Cargoline.Platform.Rendering.Material;
using EngineMesh = Cargoline.Platform.Rendering.Mesh;
using RaylibMaterial = Raylib_cs.Material;
using RaylibMesh = Raylib_cs.Mesh;

namespace Cargoline.Platform.Raylib.Rendering;

/// <summary>
/// Draws the engine's cameras in ascending depth: each clears its viewport, then draws the visible mesh
/// renderers (those sharing a mesh and a material in one instanced call), the blob shadows in one call, the particle systems and the
/// transparent renderers far to near. Needs an open raylib window.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    /// <summary>
    /// Frames between two sweeps for GPU meshes and particle batches no longer in use.
    /// </summary>
    private const int ReleaseInterval = 120;

    private readonly LitShader shader;
    private readonly GpuMeshCache meshes = new();
    private readonly ShadowBatch shadows = new();
    private readonly ShadowShader shadowShader;
    private readonly TextureCache textures;
    /// <summary>
    /// BatchFor adds and replaces entries; ReleaseUnused and Dispose free them.
    /// </summary>
    private readonly Dictionary<ParticleSystem, ParticleBatch> particleBatches = [];
    private readonly List<ParticleSystem> staleParticles = [];
    /// <summary>
    /// A copy of the registered cameras, so sorting by depth leaves the registry's own order alone.
    /// </summary>
    private readonly List<Camera> cameras = [];
    private readonly Comparison<Camera> byDepth = static (a, b) => a.Depth.CompareTo(b.Depth);
    /// <summary>
    /// One material serves all instanced draws; DrawInstanced overwrites its color, texture and
    /// shader each time.
    /// </summary>
    private RaylibMaterial material;
    /// <summary>
    /// Both item arrays grow and are kept between frames; only the first entries, up to the count
    /// for the current camera, are valid.
    /// </summary>
    private DrawItem[] opaque = new DrawItem[256];
    private DrawItem[] transparent = new DrawItem[64];
    private Matrix4x4[] instances = new Matrix4x4[256];
    private int frame;

    public RaylibRenderer()
    {
        shader = new LitShader();
        textures = new TextureCache();
        shadowShader = new ShadowShader();
        material = LoadMaterialDefault();
    }

    /// <summary>Meshes currently on the GPU.</summary>
    public int UploadedMeshCount => meshes.Count;

    /// <summary>Draws every enabled camera into its viewport of the window; returns false when there was no camera.</summary>
    public bool RenderFrame()
    {
        RenderStats.BeginFrame();
        frame++;
        if (frame % ReleaseInterval == 0)
        {
            ReleaseUnused();
        }

        cameras.Clear();
        IReadOnlyList<Camera> registered = RenderRegistry.Cameras;
        for (int i = 0; i < registered.Count; i++)
        {
            cameras.Add(registered[i]);
        }

        if (cameras.Count == 0)
        {
            // Leaves before any graphics state is touched, so there is nothing to restore.
            return false;
        }

        // The sort is not stable: cameras of equal depth may be drawn in either order.
        cameras.Sort(byDepth);
        // Flushes the 2D drawing raylib has queued, which would otherwise come out under the
        // camera's matrices.
        Rlgl.DrawRenderBatchActive();
        Matrix4x4 savedProjection = Rlgl.GetMatrixProjection();
        Matrix4x4 savedModelView = Rlgl.GetMatrixModelview();
        // Clearing ignores the viewport, so only the scissor rectangle keeps a camera from wiping
        // the rest of the window.
        Rlgl.EnableScissorTest();
        foreach (Camera camera in cameras)
        {
            DrawCamera(camera);
        }

        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
        return true;
    }

    public void Dispose()
    {
        foreach (ParticleBatch batch in particleBatches.Values)
        {
            batch.Dispose();
        }

        particleBatches.Clear();
        shadows.Dispose();
        shadowShader.Dispose();
        meshes.Dispose();
        textures.Dispose();
        unsafe
        {
            // Only the map array is freed here: UnloadMaterial would also unload the shader and
            // texture last assigned, which belong to the shader and the texture cache.
            MemFree(material.Maps);
        }

        shader.Dispose();
    }

    private void DrawCamera(Camera camera)
    {
        // Screen pixels from the bottom-left, as OpenGL's viewport takes them.
        Mathematics.Rect pixels = camera.PixelRect;
        int x = (int)MathF.Round(pixels.X);
        int y = (int)MathF.Round(pixels.Y);
        int width = (int)MathF.Round(pixels.Width);
        int height = (int)MathF.Round(pixels.Height);
        // A viewport that rounds to nothing is skipped before it is counted or cleared.
        if (width <= 0 || height <= 0)
        {
            return;
        }

        RenderStats.CountCamera();
        Rlgl.Viewport(x, y, width, height);
        Rlgl.Scissor(x, y, width, height);
        Clear(camera, width, height);

        Rlgl.SetMatrixProjection(RaylibSpace.Projection(camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(RaylibSpace.Matrix(camera.WorldToCameraMatrix));
        Rlgl.EnableDepthTest();
        shader.SetScene(camera.Transform.Position, RenderRegistry.Sun);

        int opaqueCount = 0;
        int transparentCount = 0;
        CollectRenderers(camera, ref opaqueCount, ref transparentCount);
        // Sorting brings equal material and mesh pairs together, which DrawOpaque needs to find
        // its runs.
        Array.Sort(opaque, 0, opaqueCount);
        DrawOpaque(opaqueCount);
        if (camera.ClearFlags == CameraClearFlags.Skybox)
        {
            DrawSky(camera, width, height);
        }

        DrawShadows(camera);
        DrawParticles(camera);
        Array.Sort(transparent, 0, transparentCount);
        DrawTransparent(transparentCount);
        Rlgl.EnableBackfaceCulling();
        // Depth writes must be on again before the next camera, because clearing the depth buffer
        // obeys this mask.
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    private void Clear(Camera camera, int width, int height)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Skybox:
                // The sky's gradient is drawn after the opaque meshes, where they left the far plane showing.
                ClearBackground(RaylibSpace.Color(RenderSettings.SkyHorizonColor));
                break;
            case CameraClearFlags.SolidColor:
                ClearBackground(RaylibSpace.Color(camera.BackgroundColor));
                break;
            case CameraClearFlags.Depth:
                // The call clears color and depth together; with color writes masked off, the
                // picture of earlier cameras stays and only depth is reset.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
            // Any other flag clears nothing, so this camera draws over the existing color and
            // depth.
            default:
                break;
        }
    }

    // A screen-wide gradient just short of the far plane (depth 0.9999, behind anything within the far clip): the
    // depth test keeps it to the pixels no mesh covers, so a view full of ground shades next to no sky. Rlgl puts 2D
    // vertices at z = -1 after a flush, which this projection maps there.
    private static void DrawSky(Camera camera, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        // Y runs downwards from 0 to height, which puts the sky color at the top. A vertex at z =
        // -1 lands at depth 1 / 1.0001, about 0.9999.
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, height, 0, 0, 1.0001));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        DrawRectangleGradientV(0, 0, width, height, RaylibSpace.Color(RenderSettings.SkyColor), RaylibSpace.Color(RenderSettings.SkyHorizonColor));
        // The rectangle is only queued until this flush, which has to come before the camera's
        // matrices return.
        Rlgl.DrawRenderBatchActive();
        RenderStats.CountDrawCall();
        // Shadows, particles and transparent meshes still follow, and they need the camera's
        // matrices.
        Rlgl.SetMatrixProjection(RaylibSpace.Projection(camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(RaylibSpace.Matrix(camera.WorldToCameraMatrix));
    }

    /// <summary>
    /// Sorts each drawable renderer into one of the two lists and raises its count; the caller
    /// starts both at zero.
    /// </summary>
    private void CollectRenderers(Camera camera, ref int opaqueCount, ref int transparentCount)
    {
        Frustum frustum = camera.Frustum;
        Vector3 eye = camera.Transform.Position;
        IReadOnlyList<MeshRenderer> renderers = RenderRegistry.Renderers;
        int culled = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            EngineMesh? mesh = renderer.Mesh;
            EngineMaterial? mat = renderer.Material;
            // Renderers with nothing to draw or on a hidden layer are skipped without counting as
            // culled; that figure covers only the frustum test.
            if (!renderer.Visible || mesh is null || mat is null || mesh.IndexCount == 0 || !camera.CanSeeLayer(renderer.GameObject.Layer))
            {
                continue;
            }

            Bounds bounds = renderer.WorldBounds;
            if (!frustum.Intersects(bounds))
            {
                culled++;
                continue;
            }

            if (mat.Transparent)
            {
                Grow(ref transparent, transparentCount);
                // The negated squared distance makes an ascending sort run far to near: distances
                // 5 and 2 give -25 and -4, so 5 is drawn first.
                transparent[transparentCount++] = new DrawItem(-Vector3.DistanceSquared(eye, bounds.Center), i);
            }
            else
            {
                Grow(ref opaque, opaqueCount);
                // Material id times 2^32 plus mesh id orders by material, then mesh: material 2
                // with mesh 5 gives 8589934597. A double holds whole numbers exactly up to 2^53,
                // so distinct pairs stay distinct for material ids below 2^21 and mesh ids from 0
                // to below 2^32.
                opaque[opaqueCount++] = new DrawItem(((double)mat.Id * 4294967296d) + mesh.Id, i);
            }
        }

        RenderStats.CountRenderers(opaqueCount + transparentCount, culled);
    }

    // Runs of the same material and mesh go out as one instanced draw.
    private void DrawOpaque(int count)
    {
        IReadOnlyList<MeshRenderer> renderers = RenderRegistry.Renderers;
        int start = 0;
        while (start < count)
        {
            MeshRenderer first = renderers[opaque[start].Renderer];
            int end = start + 1;
            // Keys A, A, B give a first run with end = 2 and n = 2, then a run of one.
            while (end < count && opaque[end].Key == opaque[start].Key)
            {
                end++;
            }

            int n = end - start;
            if (instances.Length < n)
            {
                // The old contents need no copying, since the loop below fills every entry the
                // draw reads.
                instances = new Matrix4x4[Math.Max(n, instances.Length * 2)];
            }

            for (int k = 0; k < n; k++)
            {
                instances[k] = RaylibSpace.Matrix(renderers[opaque[start + k].Renderer].Transform.LocalToWorld);
            }

            Draw(meshes.Get(first.Mesh!), first.Material!, n, textures.Get(first.Material!.TexturePath));
            start = end;
        }
    }

    /// <summary>
    /// Draws one renderer per call even when neighbors share a mesh and material, keeping the
    /// sorted order from far to near.
    /// </summary>
    private void DrawTransparent(int count)
    {
        IReadOnlyList<MeshRenderer> renderers = RenderRegistry.Renderers;
        // Depth is still tested, so opaque meshes hide these, but with writes off one see-through
        // surface cannot block another.
        Rlgl.DisableDepthMask();
        for (int i = 0; i < count; i++)
        {
            MeshRenderer renderer = renderers[transparent[i].Renderer];
            instances[0] = RaylibSpace.Matrix(renderer.Transform.LocalToWorld);
            Draw(meshes.Get(renderer.Mesh!), renderer.Material!, 1, textures.Get(renderer.Material!.TexturePath));
        }

        Rlgl.EnableDepthMask();
    }

    // After the opaque ground they lie on, before anything see-through; they darken it without hiding what stands on it.
    private void DrawShadows(Camera camera)
    {
        if (RenderRegistry.Shadows.Count == 0)
        {
            return;
        }

        // Rebuilt for each camera, because the batch holds only the shadows that camera sees.
        RaylibMesh mesh = shadows.Build(RenderRegistry.Shadows, camera, out int written);
        if (written == 0)
        {
            return;
        }

        RenderStats.CountShadows(written);
        Rlgl.DisableDepthMask();
        // With culling off, a shadow quad shows whichever way it faces the camera.
        Rlgl.DisableBackfaceCulling();
        shadowShader.Draw(mesh, camera.Transform.Position);
        RenderStats.CountDrawCall();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawParticles(Camera camera)
    {
        Vector3 eye = camera.Transform.Position;
        Quaternion view = camera.Transform.Rotation;
        // The camera's axes in the engine's left-handed space; the batch converts to raylib's
        // space when it writes vertices.
        Vector3 right = Vector3.Transform(Vector3.UnitX, view);
        Vector3 up = Vector3.Transform(Vector3.UnitY, view);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, view);
        IReadOnlyList<ParticleSystem> systems = RenderRegistry.ParticleSystems;
        for (int i = 0; i < systems.Count; i++)
        {
            ParticleSystem system = systems[i];
            if (system.ParticleCount == 0 || !camera.CanSeeLayer(system.GameObject.Layer))
            {
                continue;
            }

            ParticleBatch batch = BatchFor(system);
            RaylibMesh mesh = batch.Build(system, eye, right, up, forward, out int written);
            if (written == 0)
            {
                continue;
            }

            RenderStats.CountParticles(written);

            // Puffs and sparks are soft light that nothing behind them should lose to; debris and confetti are solid, lit things.
            ParticleRenderMode mode = system.RenderMode;
            bool soft = mode is ParticleRenderMode.Billboard or ParticleRenderMode.Streak;
            string? texture = system.Material?.TexturePath;
            // The batch has already written world positions, so the single instance must not move
            // them again.
            instances[0] = Matrix4x4.Identity;
            if (soft)
            {
                Rlgl.DisableDepthMask();
            }

            // The tint is white because each particle's color is in its vertices. A soft particle
            // without a texture gets the soft disc; flat shapes show both sides, while cubes keep
            // culling.
            DrawInstanced(mesh, Mathematics.Color.White, 1, soft && texture is null ? textures.SoftDisc : textures.Get(texture), doubleSided: mode != ParticleRenderMode.Cube, unlit: soft || system.Material is { Unlit: true });
            Rlgl.EnableDepthMask();
        }
    }

    private void Draw(RaylibMesh mesh, EngineMaterial mat, int count, Texture2D texture) =>
        DrawInstanced(mesh, mat.Color, count, texture, mat.DoubleSided, mat.Unlit);

    /// <summary>
    /// Draws the first count entries of instances, which the caller must have filled; count may not
    /// exceed that array's length.
    /// </summary>
    private unsafe void DrawInstanced(RaylibMesh mesh, Mathematics.Color color, int count, Texture2D texture, bool doubleSided, bool unlit)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibSpace.Color(color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        // Anything not using the cache's white texture selects the textured shader.
        material.Shader = shader.Select(textured: texture.Id != textures.White.Id);
        shader.SetUnlit(unlit);
        if (doubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }

        // The array is pinned so the garbage collector cannot move it while native code reads the
        // transforms.
        fixed (Matrix4x4* transforms = instances)
        {
            DrawMeshInstanced(mesh, material, transforms, count);
        }

        if (doubleSided)
        {
            Rlgl.EnableBackfaceCulling();
        }

        // Counts one call however many instances it drew.
        RenderStats.CountDrawCall();
    }

    private ParticleBatch BatchFor(ParticleSystem system)
    {
        if (particleBatches.TryGetValue(system, out ParticleBatch? batch))
        {
            // A batch's size and vertices per particle are fixed when it is made, so a change in
            // either setting needs a new one.
            if (batch.Capacity == system.MaxParticles && batch.Mode == system.RenderMode)
            {
                return batch;
            }

            batch.Dispose();
        }

        batch = new ParticleBatch(system.MaxParticles, system.RenderMode);
        particleBatches[system] = batch;
        return batch;
    }

    private void ReleaseUnused()
    {
        meshes.ReleaseUnused(RenderRegistry.Renderers);
        staleParticles.Clear();
        foreach (ParticleSystem system in particleBatches.Keys)
        {
            // A disabled system loses its batch too; BatchFor makes a new one if it is drawn
            // again.
            if (system.IsDestroyed || !system.IsActiveAndEnabled)
            {
                staleParticles.Add(system);
            }
        }

        // Removal waits for this second loop so that the dictionary is not changed while its keys
        // are being enumerated.
        foreach (ParticleSystem system in staleParticles)
        {
            particleBatches[system].Dispose();
            particleBatches.Remove(system);
        }

        // Keeps the list from holding destroyed systems in memory until the next sweep.
        staleParticles.Clear();
    }

    /// <summary>
    /// Call before each append: it makes room for one more item by doubling a full array, 256 to
    /// 512 for example, and keeps its contents.
    /// </summary>
    private static void Grow(ref DrawItem[] items, int count)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
    }

    /// <summary>
    /// Renderer is an index into RenderRegistry.Renderers, and Key alone decides the order; items
    /// with equal keys may come out in any order.
    /// </summary>
    private readonly record struct DrawItem(double Key, int Renderer) : IComparable<DrawItem>
    {
        public int CompareTo(DrawItem other) => Key.CompareTo(other.Key);
    }
}
