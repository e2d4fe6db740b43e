/*
 * Turns a truck model's cab length, cab height, nose length and palette into the visible parts and
 * colliders of its cab. Build picks a private method by style; each calls Box for the shell,
 * places glass, trim and lights relative to the roof height and the front face, and hangs its
 * stacks behind the back z that Box returns. Visible parts collect in the rig's Look, so a cab has
 * to be built before the rig's Finish bakes that mesh, while colliders go straight onto the rig.
 * The CabResult hands back the points where smoke leaves and where the engine is.
 */
using System;
using System.Numerics;
using Cargoline.Platform.Mathematics;

namespace Cargoline.ContentTool.Models;

/// <summary>
/// Builds a head's cab in one of the four silhouettes on the leaning body, with its collider. The cab's floor
/// is at <see cref="Floor"/>; the front of the cab (or of the bonnet) is at <see cref="Front"/>.
/// </summary>
internal static class CabBuilder
{
    public const float Floor = 0.9f;
    public const float Front = 1.58f;
    private const float Width = 2.3f;

    /// <summary>
    /// A style without a case throws instead of giving an empty cab, so a new CabStyle member needs
    /// its own arm here.
    /// </summary>
    public static CabResult Build(CarRig rig, TruckModel model) => model.Style switch
    {
        CabStyle.CabOver => CabOver(rig, model),
        CabStyle.Aero => Aero(rig, model),
        CabStyle.Bonneted => Bonneted(rig, model),
        CabStyle.Rugged => Rugged(rig, model),
        _ => throw new ArgumentOutOfRangeException(nameof(model), model.Style, "Unknown cab style."),
    };

    private static CabResult CabOver(CarRig rig, TruckModel m)
    {
        Palette p = m.Palette;
        float back = Box(rig, m, Front);
        float h = m.CabHeight;
        Windows(rig.Look, h, Front, m.CabLength, 0.72f);
        // The 0.72 screen hangs from h - 0.16 down to h - 0.88, and h - 0.98 keeps the grille 0.1
        // below it; from h = 2.42 upwards the 1.44 cap decides instead. FrontFace starts the
        // grille at 1.02, so this cab needs h above 2.0.
        FrontFace(rig.Look, Front, MathF.Min(1.44f, h - 0.98f), Shades.Grille, new Vector3(0.34f, 0.16f, 0.05f));
        // The extra 0.02 in width and length puts the band 0.01 outside the shell on each side, so
        // their faces don't coincide.
        rig.Look.Box(new Vector3(0f, h - 1.02f, Front - (m.CabLength / 2f)), new Vector3(Width + 0.02f, 0.14f, m.CabLength + 0.02f), p.Trim);
        rig.Look.Box(new Vector3(0f, h - 0.1f, Front + 0.1f), new Vector3(2.2f, 0.07f, 0.3f), p.Trim);
        RoofLights(rig.Look, h, Front - 0.12f);
        Vector3 top = Stack(rig.Look, new Vector3(1.02f, Floor, back - 0.12f), h + 0.4f, Shades.Chrome);
        return new CabResult([top], new Vector3(0f, h, Front - 0.4f));
    }

    private static CabResult Aero(CarRig rig, TruckModel m)
    {
        Palette p = m.Palette;
        float back = Box(rig, m, Front);
        float h = m.CabHeight;
        Windows(rig.Look, h, Front, m.CabLength, 0.62f);
        FrontFace(rig.Look, Front, h - 0.88f, p.Trim, new Vector3(0.52f, 0.1f, 0.05f));
        const float roof = 2.8f;
        // The fairing begins 0.3 behind the front face and ends flush with the cab's back. Its
        // height is roof - h, which is positive only while the cab is lower than 2.8.
        float fairingLength = m.CabLength - 0.3f;
        rig.Look.Add(Primitive.Wedge, new Vector3(0f, h + ((roof - h) / 2f), Front - 0.3f - (fairingLength / 2f)),
            new Vector3(2.2f, roof - h, fairingLength), p.Body);
        rig.Look.Box(new Vector3(0f, roof + 0.02f, back + 0.12f), new Vector3(2.2f, 0.04f, 0.24f), p.Trim);
        // A plain box wraps the wedge. Its centre is counted from the back and the wedge's from
        // the front, but both come to Front - 0.15 - CabLength / 2, so change the two together.
        rig.AddCollider(new Vector3(0f, h + ((roof - h) / 2f), back + (fairingLength / 2f)), new Vector3(2.2f, roof - h, fairingLength));
        foreach (float x in Sides(1.17f))
        {
            // Skirts reach from z -0.49 to 0.49. With the axles of CarFrame.Head at 1.1 and -1.05
            // and a wheel radius of 0.5, the space between the wheels runs from -0.55 to 0.6, so
            // they clear both.
            rig.Look.Box(new Vector3(x, 0.62f, 0f), new Vector3(0.06f, 0.42f, 0.98f), p.Trim);
        }

        rig.Look.Box(new Vector3(0f, h - 0.95f, Front - (m.CabLength / 2f)), new Vector3(Width + 0.02f, 0.08f, m.CabLength + 0.02f), p.Trim);
        Vector3 top = Stack(rig.Look, new Vector3(0.95f, Floor, back - 0.1f), roof + 0.15f, Shades.Chrome);
        return new CabResult([top], new Vector3(0f, roof, Front - 0.5f));
    }

    private static CabResult Rugged(CarRig rig, TruckModel m)
    {
        Palette p = m.Palette;
        float back = Box(rig, m, Front);
        float h = m.CabHeight;
        float middle = Front - (m.CabLength / 2f);
        Windows(rig.Look, h, Front, m.CabLength, 0.66f);
        FrontFace(rig.Look, Front, MathF.Min(1.44f, h - 0.92f), Shades.Grille, new Vector3(0.3f, 0.2f, 0.05f));
        rig.Look.Box(new Vector3(0f, 1.2f, middle), new Vector3(Width + 0.02f, 0.56f, m.CabLength + 0.02f), p.Trim);
        foreach (float x in Sides(0.62f))
        {
            // The bull bar's z of 1.82 is a literal, 0.24 ahead of Front, and doesn't move if
            // Front changes. The crossbars below share it and reach 0.05 past the uprights.
            rig.Look.Box(new Vector3(x, 1.0f, 1.82f), new Vector3(0.1f, 0.72f, 0.1f), Shades.Chassis);
        }

        rig.Look.Box(new Vector3(0f, 1.32f, 1.82f), new Vector3(1.44f, 0.1f, 0.1f), Shades.Chassis);
        rig.Look.Box(new Vector3(0f, 0.86f, 1.82f), new Vector3(1.44f, 0.1f, 0.1f), Shades.Chassis);
        foreach (float x in Sides(0.95f))
        {
            rig.Look.Box(new Vector3(x, h + 0.05f, middle), new Vector3(0.07f, 0.1f, m.CabLength - 0.2f), Shades.Chassis);
        }

        rig.Look.Box(new Vector3(0f, h + 0.16f, Front - 0.16f), new Vector3(1.7f, 0.1f, 0.12f), Shades.Chassis);
        for (int i = 0; i < 4; i++)
        {
            // Four lamps at x -0.6, -0.2, 0.2 and 0.6, their faces 0.03 ahead of the bar that
            // carries them.
            rig.Look.Box(new Vector3(-0.6f + (i * 0.4f), h + 0.26f, Front - 0.1f), new Vector3(0.22f, 0.16f, 0.06f), Shades.Headlight);
        }

        // The spare is a node of its own under the leaning body, not part of Look, so it tips with
        // the cab. A quarter turn about Y lays it flat against the back wall; half of the 0.4
        // WheelWidth then leaves 0.02 of the 0.22 offset as a gap.
        TemplateNode spare = WheelSet.Build(rig.Body, rig.Library, "SpareWheel", new Vector3(-0.35f, Floor + 0.62f, back - 0.22f), 1f);
        spare.Rotation = new Vector3(0f, 90f, 0f);
        Vector3 top = Stack(rig.Look, new Vector3(0.9f, Floor, back - 0.12f), h + 0.45f, Shades.Chassis);
        return new CabResult([top], new Vector3(0f, h, Front - 0.4f));
    }

    private static CabResult Bonneted(CarRig rig, TruckModel m)
    {
        Palette p = m.Palette;
        float h = m.CabHeight;
        float n = m.NoseLength;
        // The nose takes its length out of the space behind Front, so a longer nose pushes the
        // whole cab back while the bonnet's tip stays put.
        float cabFront = Front - n;
        float back = Box(rig, m, cabFront);
        float noseMiddle = Front - (n / 2f);
        const float bonnetTop = 1.68f;
        rig.Look.Box(new Vector3(0f, (Floor + bonnetTop) / 2f, noseMiddle), new Vector3(1.7f, bonnetTop - Floor, n), p.Body);
        rig.Look.Box(new Vector3(0f, bonnetTop + 0.01f, noseMiddle), new Vector3(0.34f, 0.02f, n), p.Trim);
        // The bonnet needs its own collider because Box wraps just the cab behind it.
        rig.AddCollider(new Vector3(0f, (Floor + bonnetTop) / 2f, noseMiddle), new Vector3(1.7f, bonnetTop - Floor, n));
        rig.Look.Box(new Vector3(0f, 1.26f, Front + 0.02f), new Vector3(1.1f, 0.64f, 0.06f), Shades.Chrome);
        rig.Look.Box(new Vector3(0f, 1.26f, Front + 0.04f), new Vector3(0.9f, 0.5f, 0.04f), Shades.Grille);
        foreach (float x in Sides(0.7f))
        {
            rig.Look.CylinderZ(new Vector3(x, 1.34f, Front + 0.02f), 0.26f, 0.06f, Shades.Headlight);
        }

        foreach (float x in Sides(0.9f))
        {
            // The guards follow the rig's front axle, not the bonnet. Their underside at y 1.0 is
            // level with the top of a 0.5 radius wheel.
            rig.Look.Box(new Vector3(x, 1.05f, rig.Frame.FrontAxleZ), new Vector3(0.52f, 0.1f, 1.16f), p.Trim);
        }

        // The windscreen fills the space from 0.08 above the bonnet to 0.12 below the roof, hence
        // the mean for its centre and the difference for its height. With h = 2.5 it runs from
        // 1.76 to 2.38; h has to exceed 1.88 for any glass to remain.
        rig.Look.Box(new Vector3(0f, (bonnetTop + 0.08f + h - 0.12f) / 2f, cabFront + 0.015f),
            new Vector3(2.0f, h - 0.12f - bonnetTop - 0.08f, 0.05f), Shades.Glass);
        SideWindows(rig.Look, h, cabFront, m.CabLength, 0.62f);
        rig.Look.Box(new Vector3(0f, 1.62f, cabFront - (m.CabLength / 2f)), new Vector3(Width + 0.02f, 0.12f, m.CabLength + 0.02f), p.Trim);
        rig.Look.Box(new Vector3(0f, h - 0.1f, cabFront + 0.1f), new Vector3(2.2f, 0.07f, 0.3f), p.Trim);
        RoofLights(rig.Look, h, cabFront - 0.12f);
        foreach (float x in Sides(0.3f))
        {
            rig.Look.CylinderZ(new Vector3(x, h + 0.06f, cabFront - 0.35f), 0.1f, 0.45f, Shades.Chrome);
        }

        Vector3 left = Stack(rig.Look, new Vector3(-1.04f, 1.1f, back - 0.12f), h + 0.55f, Shades.Chrome);
        Vector3 right = Stack(rig.Look, new Vector3(1.04f, 1.1f, back - 0.12f), h + 0.55f, Shades.Chrome);
        return new CabResult([left, right], new Vector3(0f, bonnetTop, noseMiddle));
    }

    /// <summary>The cab's box and collider, front face at <paramref name="front"/>; returns the z of its back face.</summary>
    private static float Box(CarRig rig, TruckModel m, float front)
    {
        var center = new Vector3(0f, (Floor + m.CabHeight) / 2f, front - (m.CabLength / 2f));
        var size = new Vector3(Width, m.CabHeight - Floor, m.CabLength);
        rig.Look.Box(center, size, m.Palette.Body);
        rig.AddCollider(center, size);
        return front - m.CabLength;
    }

    private static void Windows(MeshBake body, float h, float front, float length, float screenHeight)
    {
        body.Box(new Vector3(0f, h - 0.16f - (screenHeight / 2f), front + 0.015f), new Vector3(2.0f, screenHeight, 0.05f), Shades.Glass);
        SideWindows(body, h, front, length, screenHeight - 0.1f);
    }

    private static void SideWindows(MeshBake body, float h, float front, float length, float height)
    {
        // Glass starts 0.12 behind the front and is at most 0.8 deep: a 1.2 cab gets 0.7, a 1.6
        // cab 0.8. The cab has to be longer than 0.5, or the depth is no longer positive.
        float depth = MathF.Min(0.8f, length - 0.5f);
        foreach (float x in Sides((Width / 2f) + 0.01f))
        {
            body.Box(new Vector3(x, h - 0.18f - (height / 2f), front - 0.12f - (depth / 2f)), new Vector3(0.04f, height, depth), Shades.Glass);
        }
    }

    /// <summary>Grille and headlights on a flat cab front; the grille stops short of the windscreen above it.</summary>
    private static void FrontFace(MeshBake body, float front, float top, Color grille, Vector3 lampSize)
    {
        const float bottom = 1.02f;
        body.Box(new Vector3(0f, (bottom + top) / 2f, front + 0.01f), new Vector3(1.4f, top - bottom, 0.04f), grille);
        foreach (float x in Sides(0.82f))
        {
            // Lamps overlap the grille's edge at x 0.7, so they stand 0.015 further forward to
            // stay visible.
            body.Box(new Vector3(x, 1.0f, front + 0.02f), lampSize, Shades.Headlight);
        }
    }

    private static void RoofLights(MeshBake body, float h, float z)
    {
        for (int i = 0; i < 3; i++)
        {
            body.Box(new Vector3(-0.4f + (i * 0.4f), h + 0.035f, z), new Vector3(0.16f, 0.07f, 0.08f), Shades.Indicator);
        }
    }

    /// <summary>An exhaust stack from <paramref name="foot"/> up to <paramref name="topY"/> with a cap; returns the point its smoke leaves.</summary>
    private static Vector3 Stack(MeshBake body, Vector3 foot, float topY, Color color)
    {
        // Cylinders are placed by their centre, hence the half length. A foot at 0.9 and a topY of
        // 3.0 give length 2.1 and centre 1.95; the cap covers 3.0 to 3.06 and the smoke point is
        // at 3.08, just clear of it. topY has to lie above the foot.
        float length = topY - foot.Y;
        body.CylinderY(foot with { Y = foot.Y + (length / 2f) }, 0.16f, length, color);
        body.CylinderY(foot with { Y = topY + 0.03f }, 0.2f, 0.06f, Shades.Chassis);
        return foot with { Y = topY + 0.08f };
    }

    private static float[] Sides(float x) => [-x, x];
}
