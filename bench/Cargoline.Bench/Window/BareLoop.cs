using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Numerics;
using Cargoline.Platform.Raylib.Rendering;
using Cargoline.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cargoline.Bench.Window;

/// <summary>
/// The floor under the game's window frame: a plain raylib loop that draws the captured views of the game's frames,
/// one a frame in their order, each with its camera and meshes, either with the game's lit shader (one instanced
/// call per mesh and colour, matrices made beforehand) or with raylib's default shader (one call per renderer). No
/// engine, no culling, no sky, shadows, particles or UI.
/// </summary>
internal static class BareLoop
{
    /// <summary>
    /// Draws the views for <paramref name="frames"/> frames after a short warm-up; returns each frame's length in
    /// seconds, in <paramref name="present"/> the part of it spent presenting, and in <paramref name="cpuPerFrame"/>
    /// the processor time of the whole process per frame.
    /// </summary>
    public static float[] Run(IReadOnlyList<BareScene> views, int width, int height, int frames, bool litShader, out float[] present, out TimeSpan cpuPerFrame)
    {
        SetConfigFlags(0);
        InitWindow(width, height, "Cargoline bare loop");
        SetTargetFPS(0);
        try
        {
            using var meshes = new GpuMeshCache();
            using var shader = new LitShader();
            Raylib_cs.Material material = LoadMaterialDefault();

            var matrices = new Matrix4x4[views.Count][][];
            for (int v = 0; v < views.Count; v++)
            {
                matrices[v] = new Matrix4x4[views[v].Groups.Count][];
                for (int g = 0; g < views[v].Groups.Count; g++)
                {
                    matrices[v][g] = [.. views[v].Groups[g].Matrices];
                    meshes.Get(views[v].Groups[g].Mesh);
                }
            }

            const int warmup = 30;
            var times = new float[frames];
            present = new float[frames];
            TimeSpan firstCpu = TimeSpan.Zero;
            long last = Stopwatch.GetTimestamp();
            for (int frame = -warmup; frame < frames; frame++)
            {
                if (frame == 0)
                {
                    firstCpu = CpuClock.Process;
                }

                int v = (frame + warmup) % views.Count;
                BareScene scene = views[v];
                BeginDrawing();
                ClearBackground(RaylibSpace.Color(RenderSettings.SkyHorizonColor));
                Rlgl.DrawRenderBatchActive();
                Rlgl.SetMatrixProjection(scene.Projection);
                Rlgl.SetMatrixModelView(scene.View);
                Rlgl.EnableDepthTest();
                if (litShader)
                {
                    shader.SetScene(scene.Eye, scene.Sun);
                    material.Shader = shader.Select(textured: false);
                    shader.SetUnlit(false);
                }

                for (int g = 0; g < scene.Groups.Count; g++)
                {
                    Draw(meshes.Get(scene.Groups[g].Mesh), material, scene.Groups[g].Color, matrices[v][g], litShader);
                }

                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthTest();
                long drawn = Stopwatch.GetTimestamp();
                EndDrawing();
                long now = Stopwatch.GetTimestamp();
                if (frame >= 0)
                {
                    times[frame] = (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
                    present[frame] = (float)Stopwatch.GetElapsedTime(drawn, now).TotalSeconds;
                }

                last = now;
            }

            cpuPerFrame = (CpuClock.Process - firstCpu) / frames;
            unsafe
            {
                MemFree(material.Maps);
            }

            return times;
        }
        finally
        {
            CloseWindow();
        }
    }

    private static unsafe void Draw(Raylib_cs.Mesh mesh, Raylib_cs.Material material, Platform.Mathematics.Color color, Matrix4x4[] matrices, bool instanced)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibSpace.Color(color);
        if (instanced)
        {
            fixed (Matrix4x4* transforms = matrices)
            {
                DrawMeshInstanced(mesh, material, transforms, matrices.Length);
            }

            return;
        }

        // Raylib's own shader takes the model matrix as a uniform: one draw per renderer.
        foreach (Matrix4x4 m in matrices)
        {
            DrawMesh(mesh, material, m);
        }
    }
}
