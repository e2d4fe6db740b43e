/*
 * Describes oncoming vehicles as code and builds each into a template tree on request. A caller
 * takes a kind from the list and invokes its delegate with a mesh library; the method then fills
 * an NpcCarBuilder in a set pattern: fixed shapes baked into Look, a hull, parts that can come
 * loose, wheels, and last Build, which returns the root node. Coordinates are in the vehicle's own
 * space, with the front at +Z, "R" at +X and the road at Y = 0. Boxes are given by centre and full
 * size, so an edge lies half a size away from the centre.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Mathematics;

namespace Cargoline.ContentTool.Models;

/// <summary>
/// The four kinds of oncoming traffic, each with its own silhouette: a low hatchback, a tall box van, a long city bus
/// and a tractor with big rear wheels. Each waits on the road facing the truck and loses doors, bumpers, racks and
/// wheels when the truck smashes into it.
/// </summary>
internal static class TrafficCatalog
{
    public const string Folder = "Traffic";

    private static readonly Color Bumper = Color.FromHex("#5A5E66");

    /// <summary>
    /// Holds the methods themselves, so nothing is built until a caller invokes a delegate. Each
    /// name is repeated as the first argument of the builder inside its method. From first to last,
    /// the top speeds and accelerations passed to Build fall: 9, 8, 7, 4.5 and 8, 6, 4, 3.
    /// </summary>
    public static IReadOnlyList<(string Kind, Func<MeshLibrary, TemplateNode> Build)> All { get; } =
    [
        ("Car", Car),
        ("Van", Van),
        ("Bus", Bus),
        ("Tractor", Tractor),
    ];

    /// <summary>Asset path of a kind's template, as the level scenes place it.</summary>
    public static string TemplatePath(string kind) => $"Assets/Game/Entity/{Folder}/{kind}.tpl";

    private static TemplateNode Car(MeshLibrary library)
    {
        Palette p = Palette.Of("#E4483E", "#F4F1EA");
        var car = new NpcCarBuilder("Car", library, p, new Vector3(1.8f, 1.5f, 4f));
        MeshBake look = car.Look;
        // The shapes overlap slightly so that no gap shows: the body ends at 0.6 + 0.28 = 0.88 and
        // the glass starts at 1.1 − 0.25 = 0.85, while the glass ends at 1.35 and the roof panel
        // starts at 1.34.
        look.Box(new Vector3(0f, 0.6f, 0f), new Vector3(1.8f, 0.56f, 3.9f), p.Body);
        look.Box(new Vector3(0f, 0.36f, 0f), new Vector3(1.7f, 0.12f, 3.6f), Shades.Chassis);
        look.Box(new Vector3(0f, 1.1f, -0.35f), new Vector3(1.62f, 0.5f, 2.0f), Shades.Glass);
        look.Box(new Vector3(0f, 1.37f, -0.4f), new Vector3(1.58f, 0.06f, 1.8f), p.Body);
        // The pillars reach 0.84 from the middle and the glass only 0.81, so they stand 3 cm proud
        // and frame the cabin. The lamps reuse x, scaled by 0.85 to 0.68, to sit further in.
        foreach (float x in Sides(0.8f))
        {
            look.Box(new Vector3(x, 1.1f, 0.62f), new Vector3(0.08f, 0.5f, 0.08f), p.Body);
            look.Box(new Vector3(x, 1.1f, -1.33f), new Vector3(0.08f, 0.5f, 0.1f), p.Body);
            look.Box(new Vector3(x * 0.85f, 0.7f, 1.96f), new Vector3(0.3f, 0.14f, 0.04f), Shades.Headlight);
            look.Box(new Vector3(x * 0.85f, 0.72f, -1.96f), new Vector3(0.28f, 0.14f, 0.04f), Shades.TailLight);
        }

        look.Box(new Vector3(0f, 0.62f, 1.96f), new Vector3(0.8f, 0.18f, 0.04f), Shades.Grille);
        // The last argument repeats the length given to the builder's constructor, here 4, as it
        // does for the other vehicles. Change both together.
        car.Hull(new Vector3(0f, 0.75f, 0f), 0.7f, 4f);
        // The doors lie over a closed body side at 0.9 and reach out to 0.965, so losing one
        // uncovers painted body and not a hole.
        foreach ((string side, float x) in new[] { ("L", -1f), ("R", 1f) })
        {
            car.LooseBox("Door_" + side, new Vector3(x * 0.93f, 0.78f, 0.05f), new Vector3(0.07f, 0.62f, 1.15f), p.Body);
            car.LooseBox("Mirror_" + side, new Vector3(x * 1.0f, 1.0f, 0.55f), new Vector3(0.16f, 0.12f, 0.1f), p.Trim);
        }

        car.LooseBox("Bumper_F", new Vector3(0f, 0.4f, 2.03f), new Vector3(1.84f, 0.2f, 0.14f), Bumper);
        car.LooseBox("Bumper_R", new Vector3(0f, 0.4f, -2.03f), new Vector3(1.84f, 0.2f, 0.14f), Bumper);
        // A loose part's mesh is laid out around the part's own centre, not the car's. The rails
        // end at −0.19, which on the car is 1.58 − 0.19 = 1.39, a centimetre inside the roof
        // panel's top at 1.40, so the box looks mounted.
        car.LoosePart("RoofBox", new Vector3(0f, 1.58f, -0.45f), new Vector3(0.9f, 0.34f, 1.5f), () =>
        {
            var box = new MeshBake();
            box.Box(Vector3.Zero, new Vector3(0.9f, 0.3f, 1.5f), Shades.Chassis);
            box.Box(new Vector3(0f, 0.16f, 0f), new Vector3(0.7f, 0.04f, 1.2f), p.Trim);
            foreach (float x in Sides(0.35f))
            {
                box.Box(new Vector3(x, -0.17f, 0f), new Vector3(0.06f, 0.04f, 1.6f), Shades.Chrome);
            }

            return box;
        });
        AddWheels(car, 0.34f, 0.24f, 0.8f, 1.3f, Shades.Hub, looseFront: true, looseRear: true);
        return car.Build(maxMoveSpeed: 9f, acceleration: 8f, wheelRadius: 0.34f);
    }

    private static TemplateNode Van(MeshLibrary library)
    {
        Palette p = Palette.Of("#F4F1EA", "#2BB3A3");
        var van = new NpcCarBuilder("Van", library, p, new Vector3(2f, 2.35f, 4.9f));
        MeshBake look = van.Look;
        // The cargo box spans Z −2.4 to 1.5 and the lower cab 1.4 to 2.4, so they overlap by 10
        // cm. The windscreen wedge fills the step between the cab's top at 1.5 and the box's top
        // at 2.3.
        look.Box(new Vector3(0f, 1.35f, -0.45f), new Vector3(2f, 1.9f, 3.9f), p.Body);
        look.Box(new Vector3(0f, 0.95f, 1.9f), new Vector3(2f, 1.1f, 1.0f), p.Body);
        look.Add(Primitive.Wedge, new Vector3(0f, 1.85f, 1.85f), new Vector3(1.96f, 0.9f, 0.9f), Shades.Glass);
        look.Box(new Vector3(0f, 0.42f, 0f), new Vector3(1.9f, 0.14f, 4.6f), Shades.Chassis);
        // At 1.005 with a thickness of 0.02, these strips run from 0.995 to 1.015, half a
        // centimetre inside the side and 1.5 cm outside it. Placed exactly flush, their faces
        // would coincide with the body's and flicker.
        foreach (float x in Sides(1.005f))
        {
            look.Box(new Vector3(x, 1.0f, -0.5f), new Vector3(0.02f, 0.22f, 3.7f), p.Trim);
            look.Box(new Vector3(x, 1.75f, 0.95f), new Vector3(0.02f, 0.5f, 0.7f), Shades.Glass);
        }

        foreach (float x in Sides(0.75f))
        {
            look.Box(new Vector3(x, 0.95f, 2.41f), new Vector3(0.34f, 0.16f, 0.04f), Shades.Headlight);
            look.Box(new Vector3(x * 1.2f, 0.8f, -2.41f), new Vector3(0.16f, 0.3f, 0.04f), Shades.TailLight);
        }

        look.Box(new Vector3(0f, 0.85f, 2.41f), new Vector3(0.9f, 0.26f, 0.04f), Shades.Grille);
        van.Hull(new Vector3(0f, 1.25f, 0f), 1f, 4.9f);
        foreach ((string side, float x) in new[] { ("L", -1f), ("R", 1f) })
        {
            van.LooseBox("Door_" + side, new Vector3(x * 1.04f, 1.25f, 1.45f), new Vector3(0.06f, 1.1f, 0.95f), p.Body);
            // Each leaf is 0.98 wide and centred 0.5 from the middle, so it spans 0.01 to 0.99 and
            // leaves a 2 cm seam between the two.
            van.LooseBox("RearDoor_" + side, new Vector3(x * 0.5f, 1.3f, -2.44f), new Vector3(0.98f, 1.7f, 0.06f), p.Body);
            van.LooseBox("Mirror_" + side, new Vector3(x * 1.12f, 1.6f, 1.9f), new Vector3(0.12f, 0.26f, 0.1f), Shades.Chassis);
        }

        van.LooseBox("Bumper_F", new Vector3(0f, 0.5f, 2.47f), new Vector3(2.02f, 0.24f, 0.16f), Bumper);
        van.LoosePart("RoofRack", new Vector3(0f, 2.42f, -0.45f), new Vector3(1.7f, 0.16f, 3.4f), () =>
        {
            var rack = new MeshBake();
            foreach (float x in Sides(0.8f))
            {
                rack.Box(new Vector3(x, 0f, 0f), new Vector3(0.06f, 0.06f, 3.4f), Shades.Chrome);
            }

            // Five crossbars at Z −1.6, −0.8, 0, 0.8 and 1.6 stay inside the 3.4 m rails. Their
            // width of 1.66 equals the distance between the rails' outer faces.
            for (int i = 0; i < 5; i++)
            {
                rack.Box(new Vector3(0f, 0f, -1.6f + (i * 0.8f)), new Vector3(1.66f, 0.05f, 0.06f), Shades.Chrome);
            }

            rack.Box(new Vector3(0.3f, 0.1f, 0.2f), new Vector3(0.5f, 0.12f, 2.2f), Shades.Indicator);
            return rack;
        });
        AddWheels(van, 0.4f, 0.28f, 0.86f, 1.55f, Shades.Hub, looseFront: true, looseRear: false);
        return van.Build(maxMoveSpeed: 8f, acceleration: 6f, wheelRadius: 0.4f);
    }

    private static TemplateNode Bus(MeshLibrary library)
    {
        Palette p = Palette.Of("#F6C343", "#2F7FD0");
        var bus = new NpcCarBuilder("Bus", library, p, new Vector3(2.4f, 2.9f, 8.4f));
        MeshBake look = bus.Look;
        look.Box(new Vector3(0f, 1.6f, 0f), new Vector3(2.4f, 2.3f, 8.4f), p.Body);
        look.Box(new Vector3(0f, 2.8f, 0f), new Vector3(2.3f, 0.1f, 8.2f), Color.FromHex("#F4F1EA"));
        look.Box(new Vector3(0f, 0.5f, 0f), new Vector3(2.3f, 0.2f, 8.2f), Shades.Chassis);
        foreach (float x in Sides(1.205f))
        {
            look.Box(new Vector3(x, 2.05f, -0.3f), new Vector3(0.02f, 0.8f, 7.0f), Shades.Glass);
            look.Box(new Vector3(x, 1.2f, 0f), new Vector3(0.02f, 0.18f, 8.2f), p.Trim);
            // One long glass strip is divided into windows by six posts, at Z −3.5 to 2.5 in steps
            // of 1.2. The posts are a centimetre thicker than the glass, so they show half a
            // centimetre in front of it.
            for (int i = 0; i < 6; i++)
            {
                look.Box(new Vector3(x, 2.05f, -3.5f + (i * 1.2f)), new Vector3(0.03f, 0.82f, 0.08f), p.Body);
            }
        }

        look.Box(new Vector3(0f, 1.95f, 4.205f), new Vector3(2.2f, 1.1f, 0.02f), Shades.Glass);
        look.Box(new Vector3(0f, 2.65f, 4.21f), new Vector3(1.6f, 0.26f, 0.03f), Shades.Chassis);
        // The lit panel is centred a centimetre ahead of its dark backing, so its face at 4.235
        // clears the backing's at 4.225, and its smaller size leaves a dark border.
        look.Box(new Vector3(0f, 2.65f, 4.22f), new Vector3(1.4f, 0.14f, 0.03f), Shades.Indicator);
        foreach (float x in Sides(0.85f))
        {
            look.Box(new Vector3(x, 0.95f, 4.21f), new Vector3(0.34f, 0.18f, 0.03f), Shades.Headlight);
            look.Box(new Vector3(x, 0.95f, -4.21f), new Vector3(0.26f, 0.24f, 0.03f), Shades.TailLight);
        }

        bus.Hull(new Vector3(0f, 1.5f, 0f), 1.2f, 8.4f);
        bus.LooseBox("FrontDoor", new Vector3(1.23f, 1.45f, 3.2f), new Vector3(0.06f, 1.9f, 0.9f), Shades.Glass);
        bus.LooseBox("Bumper_F", new Vector3(0f, 0.55f, 4.28f), new Vector3(2.42f, 0.3f, 0.16f), Bumper);
        bus.LooseBox("Bumper_R", new Vector3(0f, 0.55f, -4.28f), new Vector3(2.42f, 0.3f, 0.16f), Bumper);
        foreach ((string side, float x) in new[] { ("L", -1f), ("R", 1f) })
        {
            // The loop variable is new in each pass, so each mesh function keeps its own side's
            // sign whenever it is run. The arm is shifted by −x to point at the bus: on the right
            // it spans 1.19 to 1.39 and ends a centimetre inside the body's side at 1.2.
            bus.LoosePart("Mirror_" + side, new Vector3(x * 1.35f, 2.2f, 4.1f), new Vector3(0.14f, 0.5f, 0.14f), () =>
            {
                var mirror = new MeshBake();
                mirror.Box(new Vector3(0f, -0.05f, 0f), new Vector3(0.12f, 0.42f, 0.1f), Shades.Chassis);
                mirror.Box(new Vector3(-x * 0.06f, 0.2f, 0f), new Vector3(0.2f, 0.05f, 0.05f), Shades.Chassis);
                return mirror;
            });
        }

        // This is the one loose part that passes a mass; the others leave the argument out.
        bus.LoosePart("RoofUnit", new Vector3(0f, 3.05f, -1.2f), new Vector3(1.4f, 0.36f, 1.8f), () =>
        {
            var unit = new MeshBake();
            unit.Box(Vector3.Zero, new Vector3(1.4f, 0.34f, 1.8f), Color.FromHex("#D9DDE3"));
            unit.CylinderY(new Vector3(-0.35f, 0.18f, 0.4f), 0.5f, 0.04f, Shades.Grille);
            unit.CylinderY(new Vector3(0.35f, 0.18f, -0.4f), 0.5f, 0.04f, Shades.Grille);
            return unit;
        }, mass: 1.2f);
        AddWheels(bus, 0.5f, 0.34f, 0.95f, 2.9f, Shades.Hub, looseFront: true, looseRear: false);
        return bus.Build(maxMoveSpeed: 7f, acceleration: 4f, wheelRadius: 0.5f);
    }

    private static TemplateNode Tractor(MeshLibrary library)
    {
        Palette p = Palette.Of("#3C9D4E", "#F2C14E");
        var tractor = new NpcCarBuilder("Tractor", library, p, new Vector3(2f, 2.7f, 3.8f));
        MeshBake look = tractor.Look;
        look.Box(new Vector3(0f, 1.15f, 0.75f), new Vector3(0.95f, 0.8f, 2.1f), p.Body);
        look.Box(new Vector3(0f, 1.58f, 0.75f), new Vector3(0.9f, 0.06f, 2.0f), p.Body);
        look.Box(new Vector3(0f, 1.15f, 1.82f), new Vector3(0.7f, 0.55f, 0.04f), Shades.Grille);
        look.Box(new Vector3(0f, 0.7f, 0.2f), new Vector3(0.7f, 0.3f, 3.0f), Shades.Chassis);
        look.Box(new Vector3(0f, 1.1f, -0.95f), new Vector3(1.3f, 0.5f, 1.2f), p.Body);
        look.Box(new Vector3(0f, 1.5f, -1.1f), new Vector3(0.5f, 0.12f, 0.5f), Shades.Chassis);
        look.Box(new Vector3(0f, 1.85f, -1.35f), new Vector3(0.5f, 0.6f, 0.1f), Shades.Chassis);
        // The posts run from 1.35, the top of the rear body, to 2.65, exactly the underside of the
        // loose roof. They belong to the fixed look, so they remain standing once the roof has
        // gone.
        foreach (float x in Sides(0.62f))
        {
            look.Box(new Vector3(x, 2.0f, -0.45f), new Vector3(0.07f, 1.3f, 0.07f), Shades.Chassis);
            look.Box(new Vector3(x, 2.0f, -1.6f), new Vector3(0.07f, 1.3f, 0.07f), Shades.Chassis);
        }

        foreach (float x in Sides(0.3f))
        {
            look.Box(new Vector3(x, 1.35f, 1.83f), new Vector3(0.18f, 0.12f, 0.03f), Shades.Headlight);
        }

        tractor.Hull(new Vector3(0f, 1.25f, 0f), 0.8f, 3.8f);
        tractor.LooseBox("Roof", new Vector3(0f, 2.7f, -1.02f), new Vector3(1.5f, 0.1f, 1.5f), p.Trim);
        tractor.LooseBox("Ballast", new Vector3(0f, 0.8f, 2.0f), new Vector3(0.9f, 0.45f, 0.35f), Shades.Chassis);
        // The pipe's lower end is at 2.05 − 0.45 = 1.60, a centimetre below the bonnet's top at
        // 1.61, so no gap shows.
        tractor.LoosePart("Exhaust", new Vector3(0.3f, 2.05f, 1.35f), new Vector3(0.12f, 0.9f, 0.12f), () =>
        {
            var stack = new MeshBake();
            stack.CylinderY(Vector3.Zero, 0.12f, 0.9f, Shades.Chassis);
            stack.CylinderY(new Vector3(0f, 0.46f, 0f), 0.16f, 0.04f, Shades.Chrome);
            return stack;
        });
        foreach ((string side, float x) in new[] { ("L", -1f), ("R", 1f) })
        {
            // The guard shares the rear wheel's X and Z, so move them together. The tyre's top is
            // at 1.6 and the guard's underside at 1.72. The flaps' lower inner corners are about
            // 0.84 from the axle, which leaves 4 cm around a radius of 0.8.
            tractor.LoosePart("Mudguard_" + side, new Vector3(x * 0.85f, 1.75f, -1.0f), new Vector3(0.5f, 0.08f, 1.4f), () =>
            {
                var guard = new MeshBake();
                guard.Box(Vector3.Zero, new Vector3(0.5f, 0.06f, 1.3f), p.Body);
                guard.Box(new Vector3(0f, -0.2f, 0.66f), new Vector3(0.5f, 0.4f, 0.05f), p.Body);
                guard.Box(new Vector3(0f, -0.2f, -0.66f), new Vector3(0.5f, 0.4f, 0.05f), p.Body);
                return guard;
            });
        }

        // AddWheels can't be used here, because it gives both axles one size and equal distances
        // from the middle. As there, each centre's height equals the wheel's radius, which rests
        // both sizes on the road.
        foreach ((string side, float x) in new[] { ("L", -1f), ("R", 1f) })
        {
            tractor.Wheel("Wheel_F" + side, new Vector3(x * 0.72f, 0.45f, 1.35f), 0.45f, 0.28f, p.Trim, front: true, loose: true);
            tractor.Wheel("Wheel_R" + side, new Vector3(x * 0.85f, 0.8f, -1.0f), 0.8f, 0.45f, p.Trim, front: false, loose: true);
        }

        return tractor.Build(maxMoveSpeed: 4.5f, acceleration: 3f, wheelRadius: 0.45f);
    }

    /// <summary>
    /// Places four equal wheels, with the axles at +axle and −axle. The track is measured from the
    /// middle to a wheel's centre, so 0.8 puts the wheels 1.6 apart. Using the radius as the height
    /// puts the tyre's bottom at Y = 0.
    /// </summary>
    private static void AddWheels(NpcCarBuilder car, float radius, float width, float track, float axle, Color hub, bool looseFront, bool looseRear)
    {
        foreach ((string side, float x) in new[] { ("L", -1f), ("R", 1f) })
        {
            car.Wheel("Wheel_F" + side, new Vector3(x * track, radius, axle), radius, width, hub, front: true, loose: looseFront);
            car.Wheel("Wheel_R" + side, new Vector3(x * track, radius, -axle), radius, width, hub, front: false, loose: looseRear);
        }
    }

    /// <summary>
    /// Serves mirrored shapes that need no name; loops that name parts "L" and "R" pair the sign
    /// with the letter instead.
    /// </summary>
    private static float[] Sides(float x) => [-x, x];
}
