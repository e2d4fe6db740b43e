/*
 * Lays out loads of loose cargo, one template per kind, each with its own pieces, colliders and
 * procedural look. A caller goes through All and invokes a Build delegate with the mesh library.
 * The chosen method opens a CargoGroupBuilder, works out a position and a colour from the loop
 * index, adds one piece per turn, and returns the finished group. Each piece is given a look name
 * and a delegate that draws it around its own origin; pieces that share a name within a load draw
 * the same thing, and that has to stay so when colours or shapes change.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Mathematics;

namespace Cargoline.ContentTool.Models;

/// <summary>
/// The ten cargo kinds of the cargo table, laid out on the 1.8 × 3.9 m floor inside a container car's fences
/// (origin on the floor at its middle) with a little air under and between the pieces, so they drop and settle.
/// Nothing stands higher than the 0.9 m fences: a piece stacked above them slides off in the first curve.
/// Masses are light so that the game's cargo push (100 units of force at full curve and speed) shifts them
/// visibly, the way a load rattles, without throwing them over 0.9 m fences.
/// </summary>
internal static class CargoCatalog
{
    /// <summary>
    /// Added once under the bottom layer and again between layers, so that colliders don't start
    /// out touching.
    /// </summary>
    private const float Air = 0.02f;

    private static readonly Color Wood = Color.FromHex("#C98B4F");
    private static readonly Color WoodDark = Color.FromHex("#8C5A2E");

    /// <summary>
    /// Holds method groups, so nothing is built until a caller invokes an entry. Each name is
    /// repeated in the CargoGroupBuilder call of its method; keep the two alike.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<MeshLibrary, TemplateNode> Build)> All { get; } =
    [
        ("Crates", Crates),
        ("Barrels", Barrels),
        ("Logs", Logs),
        ("GasBottles", GasBottles),
        ("Fruit", Fruit),
        ("Bricks", Bricks),
        ("Tires", Tires),
        ("Pipes", Pipes),
        ("Melons", Melons),
        ("HayBales", HayBales),
    ];

    private static TemplateNode Crates(MeshLibrary library)
    {
        var g = new CargoGroupBuilder("Crates", library);
        const float s = 0.6f;
        for (int i = 0; i < 12; i++)
        {
            (string name, float tone) = Tones("Crate", i);
            Color wood = Shade(Wood, tone);
            // Odd and even indices make two columns, and the integer division i / 2 gives the row.
            // Index 7 lands at x 0.45 in row 3, z 0.325. Six rows at 0.65 leave 0.05 between
            // crates and end at z 1.925, just inside the floor's 1.95.
            var at = new Vector3(i % 2 == 0 ? -0.45f : 0.45f, (s / 2f) + Air, -1.625f + ((i / 2) * 0.65f));
            g.BoxPiece("Crate", at, new Vector3(s), 2f, name, () =>
            {
                var look = new MeshBake();
                look.Box(Vector3.Zero, new Vector3(s), wood);
                // Boards are 0.02 larger than the crate, so they stand 0.01 proud instead of
                // sharing its faces.
                look.Box(new Vector3(0f, s * 0.3f, 0f), new Vector3(s + 0.02f, 0.08f, s + 0.02f), WoodDark);
                look.Box(new Vector3(0f, -s * 0.3f, 0f), new Vector3(s + 0.02f, 0.08f, s + 0.02f), WoodDark);
                // Too short to reach the top and as deep as the bands, this one shows as an
                // upright board on the front and back faces.
                look.Box(Vector3.Zero, new Vector3(0.08f, s - 0.1f, s + 0.02f), WoodDark);
                FramedTop(look, new Vector3(s), 0.07f, WoodDark);
                look.Box(new Vector3(0f, (s / 2f) + 0.005f, 0f), new Vector3(0.07f, 0.02f, s - 0.1f), WoodDark);
                return look;
            });
        }

        return g.Build();
    }

    private static TemplateNode Barrels(MeshLibrary library)
    {
        var g = new CargoGroupBuilder("Barrels", library);
        (string Name, Color Paint)[] paints = [("BarrelBlue", Color.FromHex("#2F7FD0")), ("BarrelRed", Color.FromHex("#E0443E"))];
        for (int i = 0; i < 10; i++)
        {
            (string name, Color paint) = paints[(i + (i / 2)) % 2];
            // Five rows 0.7 apart keep 0.12 between barrels. The paint index above adds the row to
            // i, which swaps the colours in each row and gives a chequerboard: 0, 1, then 1, 0.
            var at = new Vector3(i % 2 == 0 ? -0.45f : 0.45f, 0.4f + Air, -1.4f + ((i / 2) * 0.7f));
            g.BoxPiece("Barrel", at, new Vector3(0.58f, 0.8f, 0.58f), 3f, name, () =>
            {
                var look = new MeshBake();
                look.CylinderY(Vector3.Zero, 0.58f, 0.8f, paint);
                look.CylinderY(new Vector3(0f, 0.22f, 0f), 0.6f, 0.05f, Shades.Chassis);
                look.CylinderY(new Vector3(0f, -0.22f, 0f), 0.6f, 0.05f, Shades.Chassis);
                // The lid's top is 0.01 above the barrel's, since a disc inside the body would be
                // hidden.
                look.CylinderY(new Vector3(0f, 0.405f, 0f), 0.5f, 0.01f, Shades.Hub);
                return look;
            });
        }

        return g.Build();
    }

    private static TemplateNode Logs(MeshLibrary library)
    {
        var g = new CargoGroupBuilder("Logs", library);
        const float d = 0.4f;
        const float length = 3.6f;
        var spots = new List<Vector3>();
        for (int i = 0; i < 4; i++)
        {
            // Four logs 0.44 apart leave gaps of 0.04, and the outer ones end at x 0.86, inside
            // the floor's half width of 0.9.
            spots.Add(new Vector3(-0.66f + (i * 0.44f), (d / 2f) + Air, 0f));
        }

        // The top row rests in the grooves of the bottom one.
        for (int i = 0; i < 3; i++)
        {
            // Shifted half a step, each top log hangs over a groove. Its centre is 0.38 above the
            // bottom row, while 0.4 thick logs touch at about 0.33, so it drops some 0.05 before
            // it settles.
            spots.Add(new Vector3(-0.44f + (i * 0.44f), (d / 2f) + 0.36f + (Air * 2f), 0f));
        }

        for (int i = 0; i < spots.Count; i++)
        {
            // The top logs take the tone that neither log of their groove has.
            (string name, float tone) = Tone("Log", i < 4 ? i : i - 2);
            // Bottom logs take tones 0, 1, 2, 0. The top ones use i - 2, which gives 2, 0, 1: the
            // first lies between tones 0 and 1 and takes 2, and so on.
            Color bark = Shade(Color.FromHex("#8B5A2B"), tone);
            g.CapsulePiece("Log", spots[i], d / 2f, length, "Z", 4f, name, () =>
            {
                var look = new MeshBake();
                // The bark is 0.04 shorter than the pale core, so the core shows 0.02 at both ends
                // as cut wood inside a ring of bark.
                look.CylinderZ(Vector3.Zero, d, length - 0.04f, bark);
                look.CylinderZ(Vector3.Zero, d - 0.08f, length, Color.FromHex("#E8C48E"));
                return look;
            });
        }

        return g.Build();
    }

    private static TemplateNode GasBottles(MeshLibrary library)
    {
        var g = new CargoGroupBuilder("GasBottles", library);
        (string Name, Color Paint)[] paints = [("GasBottleOrange", Color.FromHex("#F57C20")), ("GasBottleTeal", Color.FromHex("#2BB3A3"))];
        const float body = 0.78f;
        for (int i = 0; i < 12; i++)
        {
            (string name, Color paint) = paints[(i / 3) % 2];
            // Three columns by four rows: i % 3 picks the column and i / 3 the row. The paint
            // depends on the row alone, so whole rows alternate in colour.
            var at = new Vector3(-0.55f + ((i % 3) * 0.55f), 0.5f + Air, -1.35f + ((i / 3) * 0.9f));
            g.BoxPiece("GasBottle", at, new Vector3(0.3f, 1.0f, 0.3f), 1.5f, name, () =>
            {
                var look = new MeshBake();
                // Offsets count up from the collider's bottom at -0.5. The body ends at 0.28, the
                // flattened sphere centred there rounds the shoulder up to 0.38, and the valve
                // reaches 0.5, the collider's top.
                look.CylinderY(new Vector3(0f, -0.5f + (body / 2f), 0f), 0.3f, body, paint);
                look.Add(Primitive.Sphere, new Vector3(0f, -0.5f + body, 0f), new Vector3(0.3f, 0.2f, 0.3f), paint);
                look.CylinderY(new Vector3(0f, 0.42f, 0f), 0.08f, 0.16f, Shades.Chrome);
                look.CylinderY(new Vector3(0f, -0.05f, 0f), 0.31f, 0.06f, Color.FromHex("#F4F1EA"));
                return look;
            });
        }

        return g.Build();
    }

    private static TemplateNode Fruit(MeshLibrary library)
    {
        var g = new CargoGroupBuilder("Fruit", library);
        (string Name, Color Bin, Color Fruit)[] kinds =
        [
            ("FruitOranges", Color.FromHex("#3C9D4E"), Color.FromHex("#FF9F1C")),
            ("FruitApples", Color.FromHex("#2F7FD0"), Color.FromHex("#E63946")),
            ("FruitPears", Color.FromHex("#F2C14E"), Color.FromHex("#8BC34A")),
        ];
        const float h = 0.3f;
        var size = new Vector3(0.52f, h, 0.44f);
        for (int i = 0; i < 12; i++)
        {
            (string name, Color bin, Color fruit) = kinds[(i + (i / 3)) % 3];
            // Columns 0.58 apart leave 0.06 between the 0.52 wide boxes. Adding the row to i in
            // the kind index shifts the order by one per row: 0, 1, 2, then 1, 2, 0, so no box has
            // its own kind beside or behind it.
            var at = new Vector3(-0.58f + ((i % 3) * 0.58f), (h / 2f) + Air, -1.35f + ((i / 3) * 0.9f));
            g.BoxPiece("FruitBox", at, size, 1.2f, name, () =>
            {
                var look = new MeshBake();
                look.Box(Vector3.Zero, size, bin);
                for (int f = 0; f < 4; f++)
                {
                    // The bin is a solid box, so the fruit is centred just above its top and 0.12
                    // of each sphere shows. The bits f % 2 and f < 2 spread four of them two by
                    // two. The collider covers the bin without the fruit.
                    var spot = new Vector3(f % 2 == 0 ? -0.12f : 0.12f, (h / 2f) + 0.02f, f < 2 ? -0.1f : 0.1f);
                    look.Add(Primitive.Sphere, spot, new Vector3(0.2f), fruit);
                }

                return look;
            });
        }

        return g.Build();
    }

    private static TemplateNode Bricks(MeshLibrary library)
    {
        var g = new CargoGroupBuilder("Bricks", library);
        const float h = 0.55f;
        Color mortar = Color.FromHex("#E7D8C9");
        for (int i = 0; i < 10; i++)
        {
            (string name, float tone) = Tones("BrickPallet", i);
            Color brick = Shade(Color.FromHex("#C0533A"), tone);
            // Rows 0.76 apart leave 0.16 between pallets 0.6 deep, and the columns are 0.1 apart.
            var at = new Vector3(i % 2 == 0 ? -0.45f : 0.45f, (h / 2f) + Air, -1.52f + ((i / 2) * 0.76f));
            g.BoxPiece("BrickPallet", at, new Vector3(0.8f, h, 0.6f), 4f, name, () =>
            {
                var look = new MeshBake();
                look.Box(new Vector3(0f, -(h / 2f) + 0.05f, 0f), new Vector3(0.8f, 0.1f, 0.6f), Color.FromHex("#B08D5E"));
                // The pallet board fills the lowest 0.1 of the collider, from -0.275 to -0.175.
                // The bricks take the other 0.45, and the 0.05 offset seats them exactly on the
                // board.
                look.Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.76f, h - 0.1f, 0.56f), brick);
                look.Box(new Vector3(0f, -0.05f, 0f), new Vector3(0.78f, 0.025f, 0.58f), mortar);
                look.Box(new Vector3(0f, 0.1f, 0f), new Vector3(0.78f, 0.025f, 0.58f), mortar);

                // The top course laid as bricks: mortar joints across and along, and a strap around the stack.
                float top = (h / 2f) + 0.005f;
                // One joint along the middle and two across it divide the top into six bricks.
                look.Box(new Vector3(0f, top, 0f), new Vector3(0.025f, 0.02f, 0.56f), mortar);
                foreach (float z in new[] { -0.14f, 0.14f })
                {
                    look.Box(new Vector3(0f, top, z), new Vector3(0.76f, 0.02f, 0.025f), mortar);
                }

                // Takes the size of the brick block, not of the wider pallet, so that the strap
                // follows the bricks' edges.
                FramedTop(look, new Vector3(0.76f, h, 0.56f), 0.035f, Shades.Chassis);
                return look;
            });
        }

        return g.Build();
    }

    private static TemplateNode Tires(MeshLibrary library)
    {
        var g = new CargoGroupBuilder("Tires", library);
        const float h = 0.26f;
        for (int i = 0; i < 12; i++)
        {
            int stack = i / 2;
            // Tyres come in pairs: i / 2 is the stack and i % 2 the level, at y 0.15 or 0.43.
            // Index 7 is the upper tyre of stack 3, at x 0.45 and z 0.
            float y = (h / 2f) + Air + ((i % 2) * (h + Air));
            var at = new Vector3(stack % 2 == 0 ? -0.45f : 0.45f, y, -1.15f + ((stack / 2) * 1.15f));
            g.BoxPiece("Tire", at, new Vector3(0.78f, h, 0.78f), 2f, "Tire", () =>
            {
                var look = new MeshBake();
                look.CylinderY(Vector3.Zero, 0.8f, h, Shades.Tyre);
                // Each inner disc is narrower and a little thicker than the one around it, so the
                // rings show on both faces of the tyre.
                look.CylinderY(Vector3.Zero, 0.44f, h + 0.01f, Shades.Hub);
                look.CylinderY(Vector3.Zero, 0.2f, h + 0.02f, Shades.Chassis);
                return look;
            });
        }

        return g.Build();
    }

    private static TemplateNode Pipes(MeshLibrary library)
    {
        var g = new CargoGroupBuilder("Pipes", library);
        (string Name, Color Paint)[] paints = [("PipeYellow", Color.FromHex("#F6C343")), ("PipeSteel", Color.FromHex("#9AA5B1")), ("PipeBlue", Color.FromHex("#3F7FBF"))];
        const float d = 0.24f;
        for (int i = 0; i < 9; i++)
        {
            bool bottom = i < 5;
            float x = bottom ? -0.56f + (i * 0.28f) : -0.42f + ((i - 5) * 0.28f);
            // The top row sits over the grooves, its centres 0.23 above the bottom ones. Pipes
            // 0.24 thick and 0.14 apart sideways touch at about 0.19, which leaves a short drop.
            float y = (d / 2f) + Air + (bottom ? 0f : 0.21f + Air);

            // Three paints round the bottom row, and on top the one that neither pipe of its groove has.
            (string name, Color paint) = paints[bottom ? i % 3 : (i - 3) % 3];
            g.CapsulePiece("Pipe", new Vector3(x, y, 0f), d / 2f, 3.6f, "Z", 2.5f, name, () =>
            {
                var look = new MeshBake();
                look.CylinderZ(Vector3.Zero, d, 3.56f, paint);
                // The dark core sticks out 0.01 at each end, so a solid cylinder looks like an
                // open pipe.
                look.CylinderZ(Vector3.Zero, d - 0.07f, 3.58f, Shades.Chassis);
                return look;
            });
        }

        return g.Build();
    }

    private static TemplateNode Melons(MeshLibrary library)
    {
        var g = new CargoGroupBuilder("Melons", library);
        (string Name, Color Rind)[] rinds = [("MelonDark", Color.FromHex("#2E8B3E")), ("MelonLight", Color.FromHex("#5DBB4C"))];
        const float r = 0.2f;
        for (int i = 0; i < 12; i++)
        {
            (string name, Color rind) = rinds[i % 2];
            // With three columns, an odd number, alternating the rind by i % 2 also alternates it
            // from row to row, so neighbours differ both ways.
            var at = new Vector3(-0.55f + ((i % 3) * 0.55f), r + Air, -1.35f + ((i / 3) * 0.9f));
            g.SpherePiece("Melon", at, r, 1.5f, name, () =>
            {
                var look = new MeshBake();
                // The rind is an ellipsoid around a plain sphere collider of radius 0.2, so a
                // melon rolls evenly. The 0.01 shift down puts its underside at -0.2, level with
                // the collider, so it doesn't seem to float.
                look.Add(Primitive.Sphere, new Vector3(0f, -0.01f, 0f), new Vector3(0.44f, 0.38f, 0.56f), rind);
                look.Add(Primitive.Sphere, Vector3.Zero, new Vector3(0.12f, 0.4f, 0.57f), Color.FromHex("#1F5E2A"));
                look.Box(new Vector3(0f, 0.05f, 0.28f), new Vector3(0.04f, 0.04f, 0.06f), Color.FromHex("#7A5534"));
                return look;
            });
        }

        return g.Build();
    }

    private static TemplateNode HayBales(MeshLibrary library)
    {
        var g = new CargoGroupBuilder("HayBales", library);
        var size = new Vector3(0.85f, 0.45f, 0.5f);
        for (int i = 0; i < 10; i++)
        {
            (string name, float tone) = Tones("HayBale", i);
            Color hay = Shade(Color.FromHex("#E9C46A"), tone);
            // Bales 0.85 wide reach x 0.875 and stay 0.05 apart across the middle.
            var at = new Vector3(i % 2 == 0 ? -0.45f : 0.45f, (size.Y / 2f) + Air, -1.5f + ((i / 2) * 0.75f));
            g.BoxPiece("HayBale", at, size, 2f, name, () =>
            {
                var look = new MeshBake();
                look.Box(Vector3.Zero, size, hay);
                foreach (float x in new[] { -0.2f, 0.2f })
                {
                    look.Box(new Vector3(x, 0f, 0f), new Vector3(0.03f, size.Y + 0.02f, size.Z + 0.02f), Color.FromHex("#B5862F"));
                }

                // The edge shade is taken from the bale's toned colour, so a dark bale's border is
                // darkened twice, by 0.88 and then 0.8.
                FramedTop(look, size, 0.04f, Shade(hay, 0.8f));
                return look;
            });
        }

        return g.Build();
    }

    /// <summary>
    /// Which of three tones piece <paramref name="index"/> of a load laid two wide takes, and the look's name for it:
    /// no two pieces side by side or one behind the other share one, so the load reads piece by piece.
    /// </summary>
    private static (string Name, float Tone) Tones(string look, int index) => Tone(look, (index % 2) + (index / 2));

    /// <summary>Tone <paramref name="step"/> of three, round and round; neighbouring steps differ.</summary>
    private static (string Name, float Tone) Tone(string look, int step) => (step % 3) switch
    {
        0 => (look, 1f),
        1 => (look + "Light", 1.1f),
        _ => (look + "Dark", 0.88f),
    };

    /// <summary>
    /// The light tone can push a channel past full: the hay's red is 233 of 255, and 1.1 times that
    /// is over 255, so each channel stops at 1. Alpha is kept as it is.
    /// </summary>
    private static Color Shade(Color color, float tone) =>
        new(MathF.Min(color.R * tone, 1f), MathF.Min(color.G * tone, 1f), MathF.Min(color.B * tone, 1f), color.A);

    /// <summary>Darker boards along the four edges of a box's top face, so a piece's outline shows from above.</summary>
    private static void FramedTop(MeshBake look, Vector3 size, float border, Color edge)
    {
        // The boards are 0.02 thick and centred 0.005 above the face, so they sink in slightly and
        // show 0.015 above it.
        float top = (size.Y / 2f) + 0.005f;
        foreach (float side in new[] { -1f, 1f })
        {
            // The centre is set in by half a border, which keeps the board on the rim: for a 0.6
            // crate with border 0.07 it is at 0.265, and the 0.08 wide board ends at 0.305, just
            // outside the side.
            look.Box(new Vector3(side * ((size.X - border) / 2f), top, 0f), new Vector3(border + 0.01f, 0.02f, size.Z + 0.01f), edge);
            look.Box(new Vector3(0f, top, side * ((size.Z - border) / 2f)), new Vector3(size.X + 0.01f, 0.02f, border + 0.01f), edge);
        }
    }
}
