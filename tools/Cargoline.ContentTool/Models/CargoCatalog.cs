using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Mathematics;

namespace Cargoline.ContentTool.Models;

/// <summary>
/// The ten cargo kinds of the cargo table, laid out on the 1.8 × 3.9 m floor inside a container car's fences
/// (origin on the floor at its middle) with a little air under and between the pieces, so they drop and settle.
/// Masses are light so that the game's cargo push (100 units of force at full curve and speed) shifts them
/// visibly, the way a load rattles, without throwing them over 0.9 m fences.
/// </summary>
internal static class CargoCatalog
{
    private const float Air = 0.02f;

    public static IReadOnlyList<(string Name, Func<TemplateNode> Build)> All { get; } =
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

    private static readonly Color Wood = Color.FromHex("#C98B4F");
    private static readonly Color WoodDark = Color.FromHex("#8C5A2E");

    private static TemplateNode Crates()
    {
        var g = new CargoGroupBuilder("Crates");
        const float s = 0.6f;
        for (int i = 0; i < 10; i++)
        {
            Crate(g, new Vector3(i % 2 == 0 ? -0.45f : 0.45f, (s / 2f) + Air, -1.4f + ((i / 2) * 0.7f)), s);
        }

        Crate(g, new Vector3(-0.45f, (s * 1.5f) + (Air * 2f), 0f), s);
        Crate(g, new Vector3(0.45f, (s * 1.5f) + (Air * 2f), -0.7f), s);
        return g.Build();
    }

    private static void Crate(CargoGroupBuilder g, Vector3 at, float s)
    {
        TemplateNode crate = g.BoxPiece("Crate", at, new Vector3(s), 2f);
        Parts.Box(crate, "Box", Vector3.Zero, new Vector3(s), Wood);
        Parts.Box(crate, "SlatTop", new Vector3(0f, s * 0.3f, 0f), new Vector3(s + 0.02f, 0.08f, s + 0.02f), WoodDark);
        Parts.Box(crate, "SlatBottom", new Vector3(0f, -s * 0.3f, 0f), new Vector3(s + 0.02f, 0.08f, s + 0.02f), WoodDark);
        Parts.Box(crate, "Brace", Vector3.Zero, new Vector3(0.08f, s - 0.1f, s + 0.02f), WoodDark);
    }

    private static TemplateNode Barrels()
    {
        var g = new CargoGroupBuilder("Barrels");
        Color[] paints = [Color.FromHex("#2F7FD0"), Color.FromHex("#E0443E")];
        for (int i = 0; i < 10; i++)
        {
            TemplateNode barrel = g.BoxPiece("Barrel", new Vector3(i % 2 == 0 ? -0.45f : 0.45f, 0.4f + Air, -1.4f + ((i / 2) * 0.7f)), new Vector3(0.58f, 0.8f, 0.58f), 3f);
            Color paint = paints[(i + (i / 2)) % 2];
            Parts.CylinderY(barrel, "Drum", Vector3.Zero, 0.58f, 0.8f, paint);
            Parts.CylinderY(barrel, "HoopTop", new Vector3(0f, 0.22f, 0f), 0.6f, 0.05f, Shades.Chassis);
            Parts.CylinderY(barrel, "HoopBottom", new Vector3(0f, -0.22f, 0f), 0.6f, 0.05f, Shades.Chassis);
            Parts.CylinderY(barrel, "Lid", new Vector3(0f, 0.405f, 0f), 0.5f, 0.01f, Shades.Hub);
        }

        return g.Build();
    }

    private static TemplateNode Logs()
    {
        var g = new CargoGroupBuilder("Logs");
        const float d = 0.4f;
        const float length = 3.6f;
        for (int i = 0; i < 4; i++)
        {
            Log(g, new Vector3(-0.66f + (i * 0.44f), (d / 2f) + Air, 0f), d, length);
        }

        for (int i = 0; i < 3; i++)
        {
            Log(g, new Vector3(-0.44f + (i * 0.44f), (d / 2f) + 0.36f + (Air * 2f), 0f), d, length);
        }

        return g.Build();
    }

    private static void Log(CargoGroupBuilder g, Vector3 at, float d, float length)
    {
        TemplateNode log = g.CapsulePiece("Log", at, d / 2f, length, "Z", 4f);
        Parts.CylinderZ(log, "Bark", Vector3.Zero, d, length - 0.04f, Color.FromHex("#8B5A2B"));
        Parts.CylinderZ(log, "Wood", Vector3.Zero, d - 0.08f, length, Color.FromHex("#E8C48E"));
    }

    private static TemplateNode GasBottles()
    {
        var g = new CargoGroupBuilder("GasBottles");
        Color[] paints = [Color.FromHex("#F57C20"), Color.FromHex("#2BB3A3")];
        const float body = 0.78f;
        for (int i = 0; i < 12; i++)
        {
            var at = new Vector3(-0.55f + ((i % 3) * 0.55f), 0.5f + Air, -1.35f + ((i / 3) * 0.9f));
            TemplateNode bottle = g.BoxPiece("GasBottle", at, new Vector3(0.3f, 1.0f, 0.3f), 1.5f);
            Color paint = paints[(i / 3) % 2];
            Parts.CylinderY(bottle, "Body", new Vector3(0f, -0.5f + (body / 2f), 0f), 0.3f, body, paint);
            Parts.Add(bottle, "Shoulder", Primitive.Sphere, new Vector3(0f, -0.5f + body, 0f), new Vector3(0.3f, 0.2f, 0.3f), paint);
            Parts.CylinderY(bottle, "Valve", new Vector3(0f, 0.42f, 0f), 0.08f, 0.16f, Shades.Chrome);
            Parts.CylinderY(bottle, "Band", new Vector3(0f, -0.05f, 0f), 0.31f, 0.06f, Color.FromHex("#F4F1EA"));
        }

        return g.Build();
    }

    private static TemplateNode Fruit()
    {
        var g = new CargoGroupBuilder("Fruit");
        (Color Bin, Color Fruit)[] kinds =
        [
            (Color.FromHex("#3C9D4E"), Color.FromHex("#FF9F1C")),
            (Color.FromHex("#2F7FD0"), Color.FromHex("#E63946")),
            (Color.FromHex("#F2C14E"), Color.FromHex("#8BC34A")),
        ];
        const float h = 0.3f;
        for (int i = 0; i < 12; i++)
        {
            var at = new Vector3(-0.58f + ((i % 3) * 0.58f), (h / 2f) + Air, -1.35f + ((i / 3) * 0.9f));
            TemplateNode bin = g.BoxPiece("FruitBox", at, new Vector3(0.52f, h, 0.44f), 1.2f);
            (Color binColor, Color fruitColor) = kinds[(i + (i / 3)) % 3];
            Parts.Box(bin, "Bin", Vector3.Zero, new Vector3(0.52f, h, 0.44f), binColor);
            for (int f = 0; f < 4; f++)
            {
                var spot = new Vector3(f % 2 == 0 ? -0.12f : 0.12f, (h / 2f) + 0.02f, f < 2 ? -0.1f : 0.1f);
                Parts.Add(bin, $"Fruit{f + 1}", Primitive.Sphere, spot, new Vector3(0.2f), fruitColor);
            }
        }

        return g.Build();
    }

    private static TemplateNode Bricks()
    {
        var g = new CargoGroupBuilder("Bricks");
        Color brick = Color.FromHex("#C0533A");
        Color mortar = Color.FromHex("#E7D8C9");
        const float h = 0.55f;
        for (int i = 0; i < 10; i++)
        {
            var at = new Vector3(i % 2 == 0 ? -0.45f : 0.45f, (h / 2f) + Air, -1.52f + ((i / 2) * 0.76f));
            TemplateNode pallet = g.BoxPiece("BrickPallet", at, new Vector3(0.8f, h, 0.6f), 4f);
            Parts.Box(pallet, "Pallet", new Vector3(0f, -(h / 2f) + 0.05f, 0f), new Vector3(0.8f, 0.1f, 0.6f), Color.FromHex("#B08D5E"));
            Parts.Box(pallet, "Stack", new Vector3(0f, 0.05f, 0f), new Vector3(0.76f, h - 0.1f, 0.56f), brick);
            Parts.Box(pallet, "Course1", new Vector3(0f, -0.05f, 0f), new Vector3(0.78f, 0.025f, 0.58f), mortar);
            Parts.Box(pallet, "Course2", new Vector3(0f, 0.1f, 0f), new Vector3(0.78f, 0.025f, 0.58f), mortar);
        }

        return g.Build();
    }

    private static TemplateNode Tires()
    {
        var g = new CargoGroupBuilder("Tires");
        const float h = 0.26f;
        for (int i = 0; i < 12; i++)
        {
            int stack = i / 2;
            float y = (h / 2f) + Air + ((i % 2) * (h + Air));
            var at = new Vector3(stack % 2 == 0 ? -0.45f : 0.45f, y, -1.15f + ((stack / 2) * 1.15f));
            TemplateNode tire = g.BoxPiece("Tire", at, new Vector3(0.78f, h, 0.78f), 2f);
            Parts.CylinderY(tire, "Rubber", Vector3.Zero, 0.8f, h, Shades.Tyre);
            Parts.CylinderY(tire, "Rim", Vector3.Zero, 0.44f, h + 0.01f, Shades.Hub);
            Parts.CylinderY(tire, "Hole", Vector3.Zero, 0.2f, h + 0.02f, Shades.Chassis);
        }

        return g.Build();
    }

    private static TemplateNode Pipes()
    {
        var g = new CargoGroupBuilder("Pipes");
        Color[] paints = [Color.FromHex("#F6C343"), Color.FromHex("#9AA5B1")];
        const float d = 0.24f;
        for (int i = 0; i < 9; i++)
        {
            bool bottom = i < 5;
            float x = bottom ? -0.56f + (i * 0.28f) : -0.42f + ((i - 5) * 0.28f);
            float y = (d / 2f) + Air + (bottom ? 0f : 0.21f + Air);
            TemplateNode pipe = g.CapsulePiece("Pipe", new Vector3(x, y, 0f), d / 2f, 3.6f, "Z", 2.5f);
            Parts.CylinderZ(pipe, "Tube", Vector3.Zero, d, 3.56f, paints[i % 2]);
            Parts.CylinderZ(pipe, "Bore", Vector3.Zero, d - 0.07f, 3.58f, Shades.Chassis);
        }

        return g.Build();
    }

    private static TemplateNode Melons()
    {
        var g = new CargoGroupBuilder("Melons");
        Color[] rinds = [Color.FromHex("#2E8B3E"), Color.FromHex("#5DBB4C")];
        const float r = 0.2f;
        for (int i = 0; i < 12; i++)
        {
            var at = new Vector3(-0.55f + ((i % 3) * 0.55f), r + Air, -1.35f + ((i / 3) * 0.9f));
            TemplateNode melon = g.SpherePiece("Melon", at, r, 1.5f);
            Parts.Add(melon, "Rind", Primitive.Sphere, new Vector3(0f, -0.01f, 0f), new Vector3(0.44f, 0.38f, 0.56f), rinds[i % 2]);
            Parts.Add(melon, "Stripe", Primitive.Sphere, new Vector3(0f, 0f, 0f), new Vector3(0.12f, 0.4f, 0.57f), Color.FromHex("#1F5E2A"));
            Parts.Box(melon, "Stem", new Vector3(0f, 0.05f, 0.28f), new Vector3(0.04f, 0.04f, 0.06f), Color.FromHex("#7A5534"));
        }

        return g.Build();
    }

    private static TemplateNode HayBales()
    {
        var g = new CargoGroupBuilder("HayBales");
        var size = new Vector3(0.85f, 0.45f, 0.5f);
        for (int i = 0; i < 8; i++)
        {
            Bale(g, new Vector3(i % 2 == 0 ? -0.45f : 0.45f, (size.Y / 2f) + Air, -1.35f + ((i / 2) * 0.9f)), size);
        }

        Bale(g, new Vector3(-0.45f, (size.Y * 1.5f) + (Air * 2f), -0.45f), size);
        Bale(g, new Vector3(0.45f, (size.Y * 1.5f) + (Air * 2f), 0.45f), size);
        return g.Build();
    }

    private static void Bale(CargoGroupBuilder g, Vector3 at, Vector3 size)
    {
        TemplateNode bale = g.BoxPiece("HayBale", at, size, 2f);
        Parts.Box(bale, "Straw", Vector3.Zero, size, Color.FromHex("#E9C46A"));
        foreach ((string name, float x) in new[] { ("TwineL", -0.2f), ("TwineR", 0.2f) })
        {
            Parts.Box(bale, name, new Vector3(x, 0f, 0f), new Vector3(0.03f, size.Y + 0.02f, size.Z + 0.02f), Color.FromHex("#B5862F"));
        }
    }
}
