using System.Collections.Generic;
using System.Numerics;

namespace Cargoline.ContentTool.Models;

/// <summary>
/// The wheels of a car under its wheel roll root. A wheel's object sits unscaled at the wheel centre (the game
/// spins it about X and steers it about Y) and draws one of two shared meshes: tyre, hub and a bolt bar that shows
/// the spin, with the hub on the outer side.
/// </summary>
internal sealed class WheelSet
{
    private readonly List<TemplateNode> steer = [];
    private readonly List<TemplateNode> fixedWheels = [];

    public IReadOnlyList<TemplateNode> Steer => steer;

    public IReadOnlyList<TemplateNode> Fixed => fixedWheels;

    /// <summary>Two wheels on an axle at <paramref name="z"/>, named by the axle and side ("Wheel_FL").</summary>
    public void AddAxle(TemplateNode wheelRoot, MeshLibrary library, string axle, float z, bool steers)
    {
        foreach ((string side, float sign) in new[] { ("L", -1f), ("R", 1f) })
        {
            TemplateNode wheel = Build(wheelRoot, library, $"Wheel_{axle}{side}", new Vector3(sign * CarFrame.WheelTrack, CarFrame.WheelRadius, z), sign);
            (steers ? steer : fixedWheels).Add(wheel);
        }
    }

    /// <summary>A wheel whose hub faces <paramref name="outward"/> along X (−1 left, +1 right).</summary>
    public static TemplateNode Build(TemplateNode parent, MeshLibrary library, string name, Vector3 center, float outward)
    {
        TemplateNode wheel = parent.Child(name, center);
        library.Show(wheel, outward < 0f ? "Vehicles/Wheel_L" : "Vehicles/Wheel_R", () => Bake(outward));
        return wheel;
    }

    // The hub stands a centimetre proud of the tyre's outer face and the bolt bar stands proud of the hub.
    private static MeshBake Bake(float outward)
    {
        var look = new MeshBake();
        look.CylinderX(Vector3.Zero, CarFrame.WheelRadius * 2f, CarFrame.WheelWidth, Shades.Tyre);
        look.CylinderX(new Vector3(outward * 0.03f, 0f, 0f), 0.56f, 0.36f, Shades.Hub);
        look.Box(new Vector3(outward * 0.225f, 0f, 0f), new Vector3(0.03f, 0.4f, 0.09f), Shades.HubBolt);
        return look;
    }
}
