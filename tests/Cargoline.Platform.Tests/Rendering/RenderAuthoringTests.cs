/*
 * Checks that a camera, a light, a mesh renderer and a particle system can be written in template
 * JSON and arrive with their values. One test instantiates the template and the other clones the
 * resulting object, and both hand the result to Check. The clone must pass the same checks as the
 * template's own instance, so a field that is read but not copied shows up in the second test
 * alone.
 */
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Rendering.Particles;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.Tests.Rendering;

public class RenderAuthoringTests
{
    /// <summary>
    /// Values come in several forms here: enums by name, colours as hex text, ranges as min and
    /// max, and curves as lists of keys. A field added to this text needs its own assertion in
    /// Check, which serves both tests.
    /// </summary>
    private const string Effect = """
        {
          "name": "Exhaust",
          "components": [
            { "type": "Camera", "fieldOfView": 40, "farClipPlane": 250, "rect": { "x": 0, "y": 0.5, "width": 1, "height": 0.5 },
              "clearFlags": "SolidColor", "backgroundColor": "#336699", "cullingMask": 3 },
            { "type": "Light", "color": "#FFEEDD", "intensity": 0.7 },
            { "type": "MeshRenderer", "material": { "color": "#FF8800", "unlit": true, "transparent": true } },
            { "type": "ParticleSystem", "playOnAwake": false, "maxParticles": 40, "rateOverTime": 25,
              "startLifetime": { "min": 1, "max": 2 }, "startColor": { "min": "#FFFFFF", "max": "#CCCCCC" },
              "bursts": [{ "time": 0, "count": 10 }], "shape": "Sphere", "simulationSpace": "World", "renderMode": "Cube",
              "colorOverLifetime": [{ "time": 0, "color": "#FFFFFF" }, { "time": 1, "color": "#FFFFFF00" }],
              "sizeOverLifetime": [{ "time": 0, "value": 1 }, { "time": 1, "value": 3 }] }
          ]
        }
        """;

    [Fact]
    public void Templates_author_cameras_lights_renderers_and_particle_systems()
    {
        using var engine = new Engine();
        // No asset store is passed, which works because the template refers to no other file; its
        // material is written inline.
        GameObject go = ContentSerializer.ParseTemplate(Effect, "Assets/Test/Exhaust.tpl", null).Instantiate();
        Check(go);
    }

    [Fact]
    public void Instantiate_copies_what_was_authored()
    {
        using var engine = new Engine();
        GameObject original = ContentSerializer.ParseTemplate(Effect, "Assets/Test/Exhaust.tpl", null).Instantiate();
        // Clones before anything has played, so the copy is judged on its authored settings and
        // not on running state.
        Check(EngineObject.Instantiate(original));
    }

    /// <summary>
    /// Reads the settings first and plays the effect last, as playing changes the system's state.
    /// </summary>
    private static void Check(GameObject go)
    {
        Camera camera = go.GetComponent<Camera>()!;
        Assert.Equal(40f, camera.FieldOfView);
        Assert.Equal(250f, camera.FarClipPlane);
        Assert.Equal(new Rect(0f, 0.5f, 1f, 0.5f), camera.Rect);
        Assert.Equal(CameraClearFlags.SolidColor, camera.ClearFlags);
        Assert.Equal(Color.FromHex("#336699"), camera.BackgroundColor);
        // The mask is a set of bits: 3 is binary 11, so layers 0 and 1.
        Assert.Equal(3, camera.CullingMask);

        Light light = go.GetComponent<Light>()!;
        Assert.Equal(0.7f, light.Intensity);
        Assert.Equal(Color.FromHex("#FFEEDD"), light.Color);

        Material material = go.GetComponent<MeshRenderer>()!.Material!;
        Assert.Equal(Color.FromHex("#FF8800"), material.Color);
        Assert.True(material.Unlit);
        Assert.True(material.Transparent);

        ParticleSystem fx = go.GetComponent<ParticleSystem>()!;
        // The object is active by now, so playOnAwake being false must have been applied before
        // activation.
        Assert.False(fx.IsPlaying);
        Assert.Equal(40, fx.MaxParticles);
        Assert.Equal(25f, fx.RateOverTime);
        Assert.Equal(new FloatRange(1f, 2f), fx.StartLifetime);
        Assert.Equal(Color.FromHex("#CCCCCC"), fx.StartColor.Max);
        Assert.Equal([new ParticleBurst(0f, 10)], fx.Bursts);
        Assert.Equal(ParticleShape.Sphere, fx.Shape);
        Assert.Equal(ParticleSimulationSpace.World, fx.SimulationSpace);
        Assert.Equal(ParticleRenderMode.Cube, fx.RenderMode);
        // Alpha runs from FF to 00 over the life, so halfway it is 0.5.
        Assert.Equal(0.5f, fx.ColorOverLifetime!.Evaluate(0.5f).A, 3);
        Assert.Equal(3f, fx.SizeOverLifetime!.Evaluate(1f));

        fx.Play();
        fx.Simulate(0.01f);
        // Exactly the burst of 10 at time 0: in 0.01 s the rate of 25 adds up to a quarter of a
        // particle, too little to emit one.
        Assert.Equal(10, fx.ParticleCount);
        // A loose check, with a tolerance of 1, that particles start near the object at the origin
        // and not at some stray position.
        Assert.True(VectorMath.Approximately(Vector3.Zero, fx.Particles[0].Position, 1f));
    }
}
