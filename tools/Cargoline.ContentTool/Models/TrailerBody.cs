using System.Numerics;

namespace Cargoline.ContentTool.Models;

/// <summary>
/// The flatbed of a container car: a deck 0.3 m thick whose top is the cargo floor at <see cref="DeckTop"/>, and
/// fences 0.3 m thick and 0.9 m tall around an inner floor of 1.8 × 3.9 m. Closed, all four fences stand; open,
/// the headboard stays and the side and tail gates hang down flush with the deck, inside the car's outline so
/// that a car lying on its side does not dig them into the road.
/// </summary>
internal static class TrailerBody
{
    public const float DeckTop = 1.3f;
    public const float FenceThickness = 0.3f;
    public const float FenceHeight = 0.9f;
    public const float InnerHalfWidth = CarFrame.HalfWidth - FenceThickness;
    public const float InnerHalfLength = 2.25f - FenceThickness;
    private const float HalfLength = 2.25f;
    private const float DeckBottom = 1.0f;
    private const float GateThickness = 0.1f;
    private const float GateBottom = 0.45f;

    /// <summary>The deck, beams, lamps and drawbar; the headboard of a first car stands taller.</summary>
    public static void Build(MeshBake body, Palette p, bool firstCar)
    {
        float deckHeight = DeckTop - 0.02f - DeckBottom;
        body.Box(new Vector3(0f, DeckBottom + (deckHeight / 2f), 0f), new Vector3(CarFrame.HalfWidth * 2f, deckHeight, HalfLength * 2f), p.Body);
        body.Box(new Vector3(0f, DeckTop - 0.01f, 0f), new Vector3((CarFrame.HalfWidth * 2f) - 0.04f, 0.02f, (HalfLength * 2f) - 0.04f), Shades.Deck);
        foreach (float x in new[] { -1f, 1f })
        {
            body.Box(new Vector3(x * (CarFrame.HalfWidth + 0.005f), 1.1f, 0f), new Vector3(0.02f, 0.08f, HalfLength * 2f), p.Trim);
            body.Box(new Vector3(x * 0.45f, 0.86f, 0f), new Vector3(0.16f, 0.28f, 4.2f), Shades.Chassis);
            body.Box(new Vector3(x * CarFrame.WheelTrack, 0.62f, -2.08f), new Vector3(0.44f, 0.42f, 0.03f), Shades.Tyre);
            body.Box(new Vector3(x * 0.85f, 1.12f, -HalfLength - 0.02f), new Vector3(0.3f, 0.12f, 0.04f), Shades.TailLight);
            body.Box(new Vector3(x * (CarFrame.HalfWidth + 0.01f), 1.1f, 1.9f), new Vector3(0.02f, 0.08f, 0.16f), Shades.Indicator);
        }

        body.Box(new Vector3(0f, CarFrame.DrawbarHeight, -HalfLength - 0.1f), new Vector3(0.28f, 0.2f, 0.2f), Shades.Chassis);
        Drawbar(body, firstCar);
    }

    /// <summary>
    /// The fences in one position: with <paramref name="colliders"/>, each wall a box collider on the car's body;
    /// the panels and rails of all walls one mesh, drawn by the root's "Model" child.
    /// </summary>
    public static TemplateNode Fences(TemplateNode body, MeshLibrary library, string name, string meshName, Palette p, bool open, bool firstCar, bool colliders)
    {
        TemplateNode root = body.Child(name, Vector3.Zero);
        root.Active = !open;
        var look = new MeshBake();
        float middle = DeckTop + (FenceHeight / 2f);
        float sideX = CarFrame.HalfWidth - (FenceThickness / 2f);
        float endZ = HalfLength - (FenceThickness / 2f);
        float endWidth = (CarFrame.HalfWidth - FenceThickness) * 2f;
        float headboard = firstCar ? FenceHeight + 0.3f : FenceHeight;

        // The side fences run the whole length; the end fences stand between them, so no two walls overlap.
        Wall(root, look, "Front", new Vector3(0f, DeckTop + (headboard / 2f), endZ), new Vector3(endWidth, headboard, FenceThickness), p, colliders);
        if (open)
        {
            float gateHeight = DeckTop - GateBottom;
            float gateY = GateBottom + (gateHeight / 2f);

            // A centimetre proud of the deck's sides, still inside the car's outline.
            float gateX = CarFrame.HalfWidth + 0.01f - (GateThickness / 2f);
            Gate(root, look, "Left", new Vector3(-gateX, gateY, 0f), new Vector3(GateThickness, gateHeight, HalfLength * 2f), p, colliders);
            Gate(root, look, "Right", new Vector3(gateX, gateY, 0f), new Vector3(GateThickness, gateHeight, HalfLength * 2f), p, colliders);
            Gate(root, look, "Back", new Vector3(0f, gateY, -HalfLength - 0.01f + (GateThickness / 2f)), new Vector3(endWidth, gateHeight, GateThickness), p, colliders);
        }
        else
        {
            Wall(root, look, "Left", new Vector3(-sideX, middle, 0f), new Vector3(FenceThickness, FenceHeight, HalfLength * 2f), p, colliders);
            Wall(root, look, "Right", new Vector3(sideX, middle, 0f), new Vector3(FenceThickness, FenceHeight, HalfLength * 2f), p, colliders);
            Wall(root, look, "Back", new Vector3(0f, middle, -endZ), new Vector3(endWidth, FenceHeight, FenceThickness), p, colliders);
            foreach (float x in new[] { -1f, 1f })
            {
                foreach (float z in new[] { -1.8f, -0.6f, 0.6f, 1.8f })
                {
                    look.Box(new Vector3(x * (CarFrame.HalfWidth + 0.015f), middle - 0.02f, z), new Vector3(0.03f, FenceHeight - 0.04f, 0.1f), p.BodyShade);
                }
            }
        }

        library.Show(root.Child("Model", Vector3.Zero), meshName, () => look);
        return root;
    }

    /// <summary>A standing fence: a panel capped by a rail in the trim colour, with a darker band below it.</summary>
    private static void Wall(TemplateNode root, MeshBake look, string name, Vector3 center, Vector3 size, Palette p, bool collider)
    {
        Panel(root, look, name, center, size, p, collider);
        look.Box(center + new Vector3(0f, (size.Y / 2f) - 0.04f, 0f), Strip(size, 0.1f), p.Trim);
        look.Box(center + new Vector3(0f, -0.1f, 0f), Strip(size, 0.06f), p.BodyShade);
    }

    /// <summary>A gate hanging open: the panel with its rail, now at the bottom.</summary>
    private static void Gate(TemplateNode root, MeshBake look, string name, Vector3 center, Vector3 size, Palette p, bool collider)
    {
        Panel(root, look, name, center, size, p, collider);
        look.Box(center + new Vector3(0f, -(size.Y / 2f) + 0.04f, 0f), Strip(size, 0.1f), p.Trim);
    }

    private static void Panel(TemplateNode root, MeshBake look, string name, Vector3 center, Vector3 size, Palette p, bool collider)
    {
        if (collider)
        {
            root.Child(name, center).Add("BoxCollider").Set("size", JsonValues.Vector(size));
        }

        look.Box(center, size, p.Body);
    }

    // A band around a panel, a centimetre proud of its faces.
    private static Vector3 Strip(Vector3 size, float height) => new(size.X + 0.02f, height, size.Z + 0.02f);

    private static void Drawbar(MeshBake body, bool firstCar)
    {
        float tip = CarFrame.Container.FrontHookZ;
        if (firstCar)
        {
            // An A-frame from the deck's front corners to the towing eye.
            foreach (float x in new[] { -1f, 1f })
            {
                var from = new Vector3(x * 0.55f, 0.82f, HalfLength - 0.2f);
                var to = new Vector3(0f, CarFrame.DrawbarHeight, tip - 0.12f);
                Vector3 span = to - from;
                float yaw = System.MathF.Atan2(span.X, span.Z) * (180f / System.MathF.PI);
                float pitch = -System.MathF.Asin(span.Y / span.Length()) * (180f / System.MathF.PI);
                body.Add(Primitive.Box, (from + to) / 2f, new Vector3(0.12f, 0.12f, span.Length()), Shades.Chassis, new Vector3(pitch, yaw, 0f));
            }
        }
        else
        {
            float start = HalfLength - 0.2f;
            body.Box(new Vector3(0f, CarFrame.DrawbarHeight + 0.04f, (start + tip - 0.12f) / 2f), new Vector3(0.14f, 0.14f, tip - 0.12f - start), Shades.Chassis);
        }

        body.Box(new Vector3(0f, CarFrame.DrawbarHeight, tip - 0.06f), new Vector3(0.22f, 0.08f, 0.16f), Shades.Chrome);
    }
}
