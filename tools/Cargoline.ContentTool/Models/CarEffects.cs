/*
 * Describes a car's smoke, spark and impact particles as template nodes, each holding one
 * ParticleSystem component. A public method makes a child node at the given position, turns it
 * where direction matters, lets Effect add the component with the shared settings, and chains its
 * own values onto the returned spec. Looping systems emit at a steady rate, while the two impact
 * effects have a rate of zero and a single burst. CarRig creates the sparks and impact effects and
 * hands their references to the car's fields.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Cargoline.Platform.Mathematics;

namespace Cargoline.ContentTool.Models;

/// <summary>
/// The particle systems of a car. None plays on awake: the game starts and stops them. Cone and box shapes emit
/// along the object's +Z, so each object is turned to point its +Z where the particles should fly.
/// </summary>
internal static class CarEffects
{
    /// <summary>
    /// A turn of -90 degrees about X swings +Z up to +Y.
    /// </summary>
    private static readonly Vector3 PointUp = new(-90f, 0f, 0f);
    /// <summary>
    /// Half a turn about Y sends +Z to the car's rear and leaves X and Z lengths as they were, so
    /// the long side of the spark box still runs along the car.
    /// </summary>
    private static readonly Vector3 PointBack = new(0f, 180f, 0f);

    /// <summary>Puffs of grey exhaust from a stack while the player throttles.</summary>
    public static TemplateNode ThrottleSmoke(TemplateNode parent, string name, Vector3 position)
    {
        TemplateNode fx = parent.Child(name, position);
        fx.Rotation = PointUp;
        // At 22 puffs a second living up to 0.9 s, about 20 are alive at once, within the cap of
        // 40. Raise maxParticles with the rate or lifetime, because a full system stops emitting.
        // Negative gravity lifts the smoke while drag takes off its launch speed.
        Effect(fx, looping: true, maxParticles: 40)
            .Set("startLifetime", JsonValues.Range(0.5f, 0.9f))
            .Set("startSpeed", JsonValues.Range(1.8f, 2.8f))
            .Set("startSize", JsonValues.Range(0.22f, 0.34f))
            .Set("startColor", JsonValues.Range(Color.FromHex("#6B6E76"), Color.FromHex("#9A9DA4")))
            .Set("gravityModifier", JsonValues.Number(-0.15f))
            .Set("drag", JsonValues.Number(1.5f))
            .Set("rateOverTime", JsonValues.Number(22f))
            .Set("shape", "Cone")
            .Set("shapeRadius", JsonValues.Number(0.06f))
            .Set("shapeAngle", JsonValues.Number(12f))
            .Set("colorOverLifetime", Fade("#FFFFFFD0", "#FFFFFF00"))
            .Set("sizeOverLifetime", Grow(1f, 2.6f));
        return fx;
    }

    /// <summary>Dark smoke rising from the engine once the head has rolled over.</summary>
    public static TemplateNode EngineSmoke(TemplateNode parent, Vector3 position)
    {
        TemplateNode fx = parent.Child("EngineSmoke", position);
        fx.Rotation = PointUp;
        // Slower, larger and longer-lived than the throttle smoke: 14 a second for up to 2.2 s is
        // about 31 alive, under the cap of 60. The wider radius and angle spread it over the
        // engine rather than a pipe.
        Effect(fx, looping: true, maxParticles: 60)
            .Set("startLifetime", JsonValues.Range(1.4f, 2.2f))
            .Set("startSpeed", JsonValues.Range(0.8f, 1.4f))
            .Set("startSize", JsonValues.Range(0.4f, 0.6f))
            .Set("startColor", JsonValues.Range(Color.FromHex("#2F3034"), Color.FromHex("#55575E")))
            .Set("gravityModifier", JsonValues.Number(-0.25f))
            .Set("drag", JsonValues.Number(0.8f))
            .Set("rateOverTime", JsonValues.Number(14f))
            .Set("shape", "Cone")
            .Set("shapeRadius", JsonValues.Number(0.3f))
            .Set("shapeAngle", JsonValues.Number(20f))
            .Set("colorOverLifetime", Fade("#FFFFFFE0", "#FFFFFF00"))
            .Set("sizeOverLifetime", Grow(1f, 3f));
        return fx;
    }

    /// <summary>Streaks of sparks thrown backwards along one side while the car slides on it; sits on the edge the car lies on.</summary>
    public static TemplateNode Sparks(TemplateNode parent, string name, Vector3 position, float length)
    {
        TemplateNode fx = parent.Child(name, position);
        fx.Rotation = PointBack;
        // Sparks fall under full gravity and die within 0.5 s, so 70 a second keeps about 35
        // alive. The box is as long as the caller asks; CarRig passes 1.6 times the half length,
        // which is 2.8 for CarFrame.Head.
        Effect(fx, looping: true, maxParticles: 80)
            .Set("startLifetime", JsonValues.Range(0.25f, 0.5f))
            .Set("startSpeed", JsonValues.Range(3f, 6f))
            .Set("startSize", JsonValues.Range(0.05f, 0.09f))
            .Set("startColor", JsonValues.Range(Color.FromHex("#FFE066"), Color.FromHex("#FF8A00")))
            .Set("gravityModifier", JsonValues.Number(1f))
            .Set("rateOverTime", JsonValues.Number(70f))
            .Set("shape", "Box")
            .Set("shapeBoxSize", JsonValues.Vector(new Vector3(0.2f, 0.05f, length)))
            .Set("renderMode", "Streak")
            .Set("streakSeconds", JsonValues.Number(0.06f))
            .Set("colorOverLifetime", Fade("#FFFFFFFF", "#FFFFFF00"));
        return fx;
    }

    /// <summary>One burst of debris in the car's colours where it lands on its side.</summary>
    public static TemplateNode CollideDebris(TemplateNode parent, Vector3 position, Palette palette)
    {
        TemplateNode fx = parent.Child("CollideDebris", position);
        // The node isn't turned, since a sphere throws particles all round. With the rate at zero,
        // the 24 pieces come from the burst at time 0, and each start of the effect gives one such
        // burst. Keep the count within maxParticles, or the surplus is dropped.
        Effect(fx, looping: false, maxParticles: 30)
            .Set("duration", JsonValues.Number(1f))
            .Set("startLifetime", JsonValues.Range(0.6f, 1.1f))
            .Set("startSpeed", JsonValues.Range(3f, 6f))
            .Set("startSize", JsonValues.Range(0.08f, 0.18f))
            .Set("startColor", JsonValues.Range(palette.Body, palette.Trim))
            .Set("startRotation", JsonValues.Range(0f, 360f))
            .Set("rotationSpeed", JsonValues.Range(-360f, 360f))
            .Set("gravityModifier", JsonValues.Number(1.2f))
            .Set("rateOverTime", JsonValues.Number(0f))
            .Set("bursts", new JsonArray(new JsonObject { ["time"] = 0, ["count"] = 24 }))
            .Set("shape", "Sphere")
            .Set("shapeRadius", JsonValues.Number(0.6f))
            .Set("renderMode", "Cube");
        return fx;
    }

    /// <summary>A puff of road dust with the debris.</summary>
    public static TemplateNode CollideDust(TemplateNode parent, Vector3 position)
    {
        TemplateNode fx = parent.Child("CollideDust", position);
        // Works like the debris burst with 14 puffs under a cap of 20. Slight negative gravity and
        // strong drag make the dust hang and spread where the debris drops.
        Effect(fx, looping: false, maxParticles: 20)
            .Set("duration", JsonValues.Number(1f))
            .Set("startLifetime", JsonValues.Range(0.8f, 1.4f))
            .Set("startSpeed", JsonValues.Range(1f, 2.5f))
            .Set("startSize", JsonValues.Range(0.6f, 1f))
            .Set("startColor", JsonValues.Range(Color.FromHex("#CFC6B8"), Color.FromHex("#E8E2D6")))
            .Set("gravityModifier", JsonValues.Number(-0.05f))
            .Set("drag", JsonValues.Number(2f))
            .Set("rateOverTime", JsonValues.Number(0f))
            .Set("bursts", new JsonArray(new JsonObject { ["time"] = 0, ["count"] = 14 }))
            .Set("shape", "Sphere")
            .Set("shapeRadius", JsonValues.Number(0.8f))
            .Set("colorOverLifetime", Fade("#FFFFFFB0", "#FFFFFF00"))
            .Set("sizeOverLifetime", Grow(1f, 2.2f));
        return fx;
    }

    /// <summary>
    /// Settings shared by the effects above; the spec is returned so that callers can go on
    /// chaining. World space leaves particles where they were emitted, so smoke and sparks trail
    /// behind a moving car instead of travelling with it.
    /// </summary>
    private static ComponentSpec Effect(TemplateNode fx, bool looping, int maxParticles) =>
        fx.Add("ParticleSystem")
            .Set("playOnAwake", false)
            .Set("looping", looping)
            .Set("simulationSpace", "World")
            .Set("maxParticles", maxParticles);

    /// <summary>
    /// Times are fractions of a particle's life. The gradient multiplies the start colour, so white
    /// keys keep the tint and just the last two hex digits, the alpha, change.
    /// </summary>
    private static JsonArray Fade(string from, string to) =>
    [
        new JsonObject { ["time"] = 0, ["color"] = from },
        new JsonObject { ["time"] = 1, ["color"] = to },
    ];

    /// <summary>
    /// The values scale the start size: a puff of 0.3 with Grow(1, 2.6) ends at 0.78.
    /// </summary>
    private static JsonArray Grow(float from, float to) =>
    [
        new JsonObject { ["time"] = 0, ["value"] = JsonValues.Number(from) },
        new JsonObject { ["time"] = 1, ["value"] = JsonValues.Number(to) },
    ];
}
