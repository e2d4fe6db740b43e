/*
 * Describes the road blocks as code: sizes in metres, colours and the meshes to bake. A caller
 * takes a builder function from All and hands it a mesh library; the function opens a
 * RoadBlockBuilder, adds groups, hangs pieces on them by the index Group returned, and ends with
 * Build, which adds the trigger and the entity component. Piece positions are in the space of
 * their group's root, so they move and turn with it. Shapes are passed as bake functions under a
 * mesh name.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Mathematics;

namespace Cargoline.ContentTool.Models;

/// <summary>
/// The four road blocks, each spanning the 4.5 m road: striped barriers, a line of traffic cones with a warning sign,
/// crates piled on pallets and a stack of hay bales. The truck bursts them apart without slowing down.
/// </summary>
internal static class RoadBlockCatalog
{
    /// <summary>
    /// Used both for the template path here and for the mesh names RoadBlockBuilder makes, so a
    /// change moves both.
    /// </summary>
    public const string Folder = "RoadBlock";

    private static readonly Color Red = Color.FromHex("#E0443E");
    private static readonly Color White = Color.FromHex("#F4F1EA");
    private static readonly Color Orange = Color.FromHex("#FF7A1A");
    private static readonly Color Wood = Color.FromHex("#C98B4F");
    private static readonly Color WoodDark = Color.FromHex("#8C5A2E");
    private static readonly Color Hay = Color.FromHex("#E8C25A");
    private static readonly Color HayDark = Color.FromHex("#C49A3A");
    private static readonly Color Twine = Color.FromHex("#8A6A2C");

    /// <summary>
    /// The kind given here is repeated as a literal in the function that builds it, and the two
    /// have to be kept in step by hand.
    /// </summary>
    public static IReadOnlyList<(string Kind, Func<MeshLibrary, TemplateNode> Build)> All { get; } =
    [
        ("Barrier", Barrier),
        ("Cones", Cones),
        ("CratePile", CratePile),
        ("HayBales", HayBales),
    ];

    public static string TemplatePath(string kind) => $"Assets/Game/Entity/{Folder}/{kind}.tpl";

    // Two A-frame barriers side by side: a striped top board on each, legs, a lower board and a warning lamp.
    private static TemplateNode Barrier(MeshLibrary library)
    {
        var block = new RoadBlockBuilder("Barrier", library);
        // Each board is 2 m long, so centres at ±1.1 cover 0.1 to 2.1 m on either side of the
        // centre line.
        foreach ((string side, float x) in new[] { ("L", -1.1f), ("R", 1.1f) })
        {
            int g = block.Group("Barrier_" + side, new Vector3(x, 1.0f, 0f), 0f, Vector3.Zero, new Vector3(2f, 0.3f, 0.1f), 2f, "Barrier_Board", () =>
            {
                var board = new MeshBake();
                for (int i = 0; i < 5; i++)
                {
                    // Centres run from -0.8 to 0.8 in steps of one stripe width, filling the board
                    // from -1 to 1 without gaps and ending in red on both sides.
                    board.Box(new Vector3(-0.8f + (i * 0.4f), 0f, 0f), new Vector3(0.4f, 0.3f, 0.08f), i % 2 == 0 ? Red : White);
                }

                return board;
            });
            foreach ((string leg, float lx) in new[] { ("L", -0.85f), ("R", 0.85f) })
            {
                // The board's centre is 1 m up, so a 1 m leg centred 0.5 below it reaches the
                // road. Piece widens the 0.08 collider to MinPartThickness; the drawn leg stays
                // thin.
                block.Piece(g, "Leg_" + leg, new Vector3(lx, -0.5f, 0f), Vector3.Zero, new Vector3(0.08f, 1f, 0.6f), 0.5f, "Barrier_Leg", () =>
                {
                    var a = new MeshBake();
                    // A 14° tilt shifts each end of a 1.02 m bar by about 0.12, the same as its
                    // offset in Z, so the two bars meet at one end and spread to about 0.49 at the
                    // other.
                    a.Add(Primitive.Box, new Vector3(0f, 0f, 0.12f), new Vector3(0.07f, 1.02f, 0.07f), White, new Vector3(14f, 0f, 0f));
                    a.Add(Primitive.Box, new Vector3(0f, 0f, -0.12f), new Vector3(0.07f, 1.02f, 0.07f), White, new Vector3(-14f, 0f, 0f));
                    a.Box(new Vector3(0f, -0.46f, 0f), new Vector3(0.12f, 0.08f, 0.6f), Shades.Chassis);
                    return a;
                });
            }

            block.Piece(g, "LowerBoard", new Vector3(0f, -0.45f, 0f), Vector3.Zero, new Vector3(1.6f, 0.16f, 0.08f), 0.6f, "Barrier_LowerBoard", () =>
            {
                var board = new MeshBake();
                for (int i = 0; i < 4; i++)
                {
                    // Four stripes make 1.6 m, which ends just short of the legs at ±0.85.
                    board.Box(new Vector3(-0.6f + (i * 0.4f), 0f, 0f), new Vector3(0.4f, 0.16f, 0.06f), i % 2 == 0 ? White : Red);
                }

                return board;
            });
            // The lamp goes on the outer end of each board. Its height is half the board plus half
            // the lamp, 0.15 + 0.12 = 0.27, so its box rests on the board's top edge.
            block.Piece(g, "Lamp", new Vector3(x < 0f ? -0.7f : 0.7f, 0.27f, 0f), Vector3.Zero, new Vector3(0.2f, 0.24f, 0.2f), 0.3f, "Barrier_Lamp", () =>
            {
                var lamp = new MeshBake();
                lamp.Box(new Vector3(0f, -0.08f, 0f), new Vector3(0.1f, 0.08f, 0.1f), Shades.Chassis);
                lamp.CylinderZ(new Vector3(0f, 0.04f, 0f), 0.2f, 0.1f, Orange);
                return lamp;
            });
        }

        // Build adds 1.5 m to the depth and shifts the trigger by -0.75, so 0.6 gives a volume
        // from z -1.8 to 0.3.
        return block.Build(depth: 0.6f);
    }

    // A staggered line of cones across the road, each a group of its own, and a road-works sign at the side.
    private static TemplateNode Cones(MeshLibrary library)
    {
        var block = new RoadBlockBuilder("Cones", library);
        for (int i = 0; i < 6; i++)
        {
            // Six cones run from x -1.9 to 1.9, and every second one stands half a metre further
            // back.
            var at = new Vector3(-1.9f + (i * 0.76f), 0f, (i % 2) * 0.5f);
            // The root is at road level here, not at the middle as with the barrier, so the
            // collider's centre is raised by half its height. With no pieces added, Build leaves
            // breakParts out for these groups.
            block.Group($"Cone_{i + 1}", at, i * 17f, new Vector3(0f, 0.36f, 0f), new Vector3(0.36f, 0.72f, 0.36f), 0.6f, "Cone", Cone);
        }

        int sign = block.Group("Sign", new Vector3(1.7f, 0f, 1.2f), -10f, new Vector3(0f, 0.6f, 0f), new Vector3(0.9f, 1.2f, 0.5f), 1.2f, "Sign_Frame", () =>
        {
            var frame = new MeshBake();
            foreach (float x in new[] { -0.4f, 0.4f })
            {
                frame.Add(Primitive.Box, new Vector3(x, 0.6f, 0.1f), new Vector3(0.06f, 1.2f, 0.06f), Shades.Chassis, new Vector3(10f, 0f, 0f));
                frame.Add(Primitive.Box, new Vector3(x, 0.6f, -0.1f), new Vector3(0.06f, 1.2f, 0.06f), Shades.Chassis, new Vector3(-10f, 0f, 0f));
            }

            return frame;
        });
        block.Piece(sign, "Plate", new Vector3(0f, 1.05f, -0.14f), new Vector3(-10f, 0f, 0f), new Vector3(0.9f, 0.8f, 0.05f), 0.4f, "Sign_Plate", () =>
        {
            var plate = new MeshBake();
            // Turned by 45°, the 0.78 m square stands on a corner and measures about 1.10 m
            // across.
            plate.Add(Primitive.Box, Vector3.Zero, new Vector3(0.78f, 0.78f, 0.03f), Red, new Vector3(0f, 0f, 45f));
            // Each layer lies a little nearer the truck (−Z) than the last: the front faces are at
            // -0.015, -0.025 and -0.04. At equal depth the colours would fight for the same
            // surface.
            plate.Add(Primitive.Box, new Vector3(0f, 0f, -0.01f), new Vector3(0.62f, 0.62f, 0.03f), White, new Vector3(0f, 0f, 45f));
            plate.Box(new Vector3(0f, 0.05f, -0.03f), new Vector3(0.08f, 0.3f, 0.02f), Shades.Chassis);
            plate.Box(new Vector3(0f, -0.18f, -0.03f), new Vector3(0.08f, 0.08f, 0.02f), Shades.Chassis);
            return plate;
        });
        // This shares the mesh name Barrier_Lamp with the barrier and repeats its bake, so a
        // change to one lamp has to be made in both.
        block.Piece(sign, "Lamp", new Vector3(0f, 1.62f, -0.12f), Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f), 0.2f, "Barrier_Lamp", () =>
        {
            var lamp = new MeshBake();
            lamp.Box(new Vector3(0f, -0.08f, 0f), new Vector3(0.1f, 0.08f, 0.1f), Shades.Chassis);
            lamp.CylinderZ(new Vector3(0f, 0.04f, 0f), 0.2f, 0.1f, Orange);
            return lamp;
        });
        return block.Build(depth: 1.2f);
    }

    /// <summary>
    /// The drums are 0.14 tall but only 0.13 apart, so they overlap by 0.01 and show no gaps. The
    /// stack ends at 0.69, just inside the 0.72 m collider.
    /// </summary>
    private static MeshBake Cone()
    {
        var cone = new MeshBake();
        cone.Box(new Vector3(0f, 0.02f, 0f), new Vector3(0.42f, 0.04f, 0.42f), Shades.Chassis);
        float[] diameters = [0.34f, 0.28f, 0.22f, 0.16f, 0.1f];
        for (int i = 0; i < diameters.Length; i++)
        {
            cone.CylinderY(new Vector3(0f, 0.1f + (i * 0.13f), 0f), diameters[i], 0.14f, i == 2 ? White : Orange);
        }

        return cone;
    }

    // Two pallets, each with crates stacked two high; the crates fly, the pallets skid along the road.
    private static TemplateNode CratePile(MeshLibrary library)
    {
        var block = new RoadBlockBuilder("CratePile", library);
        const float s = 0.62f;
        foreach ((string side, float x) in new[] { ("L", -1.05f), ("R", 1.05f) })
        {
            int g = block.Group("Pallet_" + side, new Vector3(x, 0.07f, 0f), x < 0f ? 4f : -6f, Vector3.Zero, new Vector3(1.9f, 0.14f, 1.3f), 1.5f, "Pallet", () =>
            {
                var pallet = new MeshBake();
                for (int i = 0; i < 5; i++)
                {
                    pallet.Box(new Vector3(-0.76f + (i * 0.38f), 0.05f, 0f), new Vector3(0.3f, 0.03f, 1.3f), Wood);
                }

                foreach (float z in new[] { -0.55f, 0f, 0.55f })
                {
                    pallet.Box(new Vector3(0f, -0.03f, z), new Vector3(1.9f, 0.08f, 0.14f), WoodDark);
                }

                return pallet;
            });
            (float X, float Y, float Z)[] spots = [(-0.6f, 0f, -0.3f), (0f, 0f, 0.3f), (0.6f, 0f, -0.3f), (-0.3f, 1f, 0f), (0.3f, 1f, 0f), (0f, 2f, 0f)];
            // X and Z of a spot are metres but Y is a layer number: three crates at the bottom,
            // two on them, one on top.
            for (int i = 0; i < spots.Length; i++)
            {
                (float cx, float cy, float cz) = spots[i];
                // Looks alternate within a pile, and the right pile starts one step later, so
                // crate 1 is light on the left and dark on the right. The look also names the
                // mesh, so name and colours have to change together.
                string look = (i + (x < 0f ? 0 : 1)) % 2 == 0 ? "Crate" : "CrateDark";
                // The extra 0.01 per layer keeps stacked crates from touching: the centres are at
                // 0.39, 1.02 and 1.65 above the pallet's middle.
                block.Piece(g, $"Crate_{i + 1}", new Vector3(cx, 0.08f + (s / 2f) + (cy * (s + 0.01f)), cz), new Vector3(0f, i * 11f, 0f), new Vector3(s), 0.6f, look, () => Crate(s, look == "Crate" ? Wood : WoodDark, look == "Crate" ? WoodDark : Wood));
            }
        }

        return block.Build(depth: 1.3f);
    }

    /// <summary>
    /// Slats are 0.02 larger than the crate, so they stand 0.01 proud of its faces instead of lying
    /// in them. The upright one is only 0.08 wide in X and therefore shows on the ±Z faces.
    /// </summary>
    private static MeshBake Crate(float s, Color face, Color slats)
    {
        var crate = new MeshBake();
        crate.Box(Vector3.Zero, new Vector3(s), face);
        crate.Box(new Vector3(0f, s * 0.32f, 0f), new Vector3(s + 0.02f, 0.08f, s + 0.02f), slats);
        crate.Box(new Vector3(0f, -s * 0.32f, 0f), new Vector3(s + 0.02f, 0.08f, s + 0.02f), slats);
        crate.Box(Vector3.Zero, new Vector3(0.08f, s - 0.1f, s + 0.02f), slats);
        return crate;
    }

    // Hay bales stacked in two pyramids across the road.
    private static TemplateNode HayBales(MeshLibrary library)
    {
        var block = new RoadBlockBuilder("HayBales", library);
        var bale = new Vector3(1.0f, 0.5f, 0.5f);
        foreach ((string side, float x) in new[] { ("L", -1.15f), ("R", 1.15f) })
        {
            // The two lowest bales are baked into one root mesh and move as one body; the bales
            // added below break away singly.
            int g = block.Group("Stack_" + side, new Vector3(x, bale.Y / 2f, 0f), x < 0f ? 3f : -4f, Vector3.Zero, new Vector3(2.1f, bale.Y, bale.Z), 2f, "HayBale_Double", () =>
            {
                var pair = new MeshBake();
                pair.Include(Bale(bale), Matrix4x4.CreateTranslation(-0.53f, 0f, 0f));
                pair.Include(Bale(bale), Matrix4x4.CreateTranslation(0.53f, 0f, 0f));
                return pair;
            });
            (float X, float Y, float Z)[] spots = [(-0.53f, 1f, 0f), (0.53f, 1f, 0f), (0f, 2f, 0f), (-0.53f, 0f, 0.55f), (0.53f, 0f, -0.55f)];
            // Layers count from the root's middle, so they need no half-height: layer 1 is at 0.51
            // and layer 2 at 1.02. The last two spots are bales on the road, behind and in front
            // of the stack.
            for (int i = 0; i < spots.Length; i++)
            {
                (float bx, float by, float bz) = spots[i];
                block.Piece(g, $"Bale_{i + 1}", new Vector3(bx, by * (bale.Y + 0.01f), bz), new Vector3(0f, (i % 3) * 4f, 0f), bale, 0.5f, "HayBale", () => Bale(bale));
            }
        }

        return block.Build(depth: 1.6f);
    }

    /// <summary>
    /// The end caps are centred on the bale's ends, so half their thickness shows. The twine sits
    /// at a fixed ±0.25 and does not follow a change in the bale's length.
    /// </summary>
    private static MeshBake Bale(Vector3 size)
    {
        var look = new MeshBake();
        look.Box(Vector3.Zero, size, Hay);
        foreach (float x in new[] { -1f, 1f })
        {
            look.Box(new Vector3(x * size.X / 2f, 0f, 0f), new Vector3(0.02f, size.Y - 0.04f, size.Z - 0.04f), HayDark);
            look.Box(new Vector3(x * 0.25f, 0f, 0f), new Vector3(0.03f, size.Y + 0.02f, size.Z + 0.02f), Twine);
        }

        return look;
    }
}
