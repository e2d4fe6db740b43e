using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text.Json.Nodes;
using Cargoline.Platform.Mathematics;
using Game.Utility;

namespace Cargoline.ContentTool.Models;

/// <summary>
/// Builds one oncoming-traffic template: the root on the road at the car's middle, facing +Z, with a kinematic body
/// on the traffic layer; the fixed body drawn as one baked mesh with its colliders; wheels; loose parts, each a piece
/// with its own mesh, collider and switched-off body that the game throws when the truck hits; the collision volume
/// a little larger than the body; and a burst of debris and dust.
/// </summary>
internal sealed class NpcCarBuilder
{
    private const float PartMass = 0.8f;

    /// <summary>Thinner flying parts tunnel through the ground at the speeds they are thrown with.</summary>
    public const float MinPartThickness = 0.24f;

    private readonly MeshLibrary library;
    private readonly List<TemplateNode> looseParts = [];
    private readonly List<TemplateNode> frontWheels = [];
    private readonly List<TemplateNode> rearWheels = [];
    private readonly TemplateNode colliders;

    public NpcCarBuilder(string kind, MeshLibrary library, Palette palette, Vector3 size)
    {
        Kind = kind;
        Palette = palette;
        Size = size;
        this.library = library;
        Root = new TemplateNode(kind, GameLayer.NpcCar);
        Root.Add("Rigidbody").Set("mass", JsonValues.Number(6f)).Set("isKinematic", true).Set("angularDrag", JsonValues.Number(0.3f));
        GroundShadow.UnderVehicle(Root, new Vector2(size.X, size.Z), size.Y);
        Body = Root.Child("Body", Vector3.Zero);
        colliders = Body.Child("Colliders", Vector3.Zero);
    }

    public string Kind { get; }

    public Palette Palette { get; }

    /// <summary>Width, height and length of the car.</summary>
    public Vector3 Size { get; }

    public TemplateNode Root { get; }

    public TemplateNode Body { get; }

    /// <summary>The fixed body's parts, in the car's space.</summary>
    public MeshBake Look { get; } = new();

    /// <summary>
    /// The body's hull: a capsule along the car, so that a wreck the truck runs into rolls aside off its flat nose
    /// instead of being shoved along in front of it.
    /// </summary>
    public void Hull(Vector3 center, float radius, float length) =>
        colliders.Add("CapsuleCollider").Set("center", JsonValues.Vector(center)).Set("radius", JsonValues.Number(radius))
            .Set("height", JsonValues.Number(length)).Set("direction", "Z").Set("material", Springy());

    /// <summary>A wheel at <paramref name="center"/>; a loose one can fly off too.</summary>
    public void Wheel(string name, Vector3 center, float radius, float width, Color hub, bool front, bool loose)
    {
        TemplateNode wheel = Root.Child(name, center);
        float outward = MathF.Sign(center.X);
        string mesh = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Traffic/{Kind}_Wheel{radius * 100f:0}_{(outward < 0f ? "L" : "R")}");
        library.Show(wheel, mesh, () =>
        {
            var look = new MeshBake();
            look.CylinderX(Vector3.Zero, radius * 2f, width, Shades.Tyre);
            look.CylinderX(new Vector3(outward * ((width * 0.05f) + 0.01f), 0f, 0f), radius * 1.1f, width * 0.9f, hub);
            look.Box(new Vector3(outward * ((width * 0.45f) + 0.02f), 0f, 0f), new Vector3(0.03f, radius * 0.8f, 0.08f), Shades.HubBolt);
            return look;
        });
        (front ? frontWheels : rearWheels).Add(wheel);
        if (loose)
        {
            wheel.Add("SphereCollider").Set("radius", JsonValues.Number(radius)).Set("material", Springy());
            SwitchedOffBody(wheel, PartMass);
            looseParts.Add(wheel);
        }
    }

    /// <summary>A part that comes off: drawn by <paramref name="bake"/> in its own space and held by a box of <paramref name="size"/>.</summary>
    public void LoosePart(string name, Vector3 position, Vector3 size, Func<MeshBake> bake, float mass = PartMass)
    {
        TemplateNode part = Root.Child(name, position);
        library.Show(part, $"Traffic/{Kind}_{name}", bake);
        part.Add("BoxCollider").Set("size", JsonValues.Vector(Vector3.Max(size, new Vector3(MinPartThickness)))).Set("material", Springy());
        SwitchedOffBody(part, mass);
        looseParts.Add(part);
    }

    /// <summary>A loose part that is one flat-coloured box.</summary>
    public void LooseBox(string name, Vector3 position, Vector3 size, Color color) =>
        LoosePart(name, position, size, () =>
        {
            var look = new MeshBake();
            look.Box(Vector3.Zero, size, color);
            return look;
        });

    public TemplateNode Build(float maxMoveSpeed, float acceleration, float wheelRadius)
    {
        library.Show(Body, $"Traffic/{Kind}_Body", () => Look);
        TemplateNode volume = Root.Child("CollisionVolume", new Vector3(0f, Size.Y / 2f, 0f));
        volume.Scale = new Vector3(Size.X + 0.3f, Size.Y, Size.Z + 0.4f);
        TemplateNode effects = Root.Child("Effects", Vector3.Zero);
        TemplateNode debris = CarEffects.CollideDebris(effects, new Vector3(0f, Size.Y * 0.5f, Size.Z * 0.4f), Palette);
        TemplateNode dust = CarEffects.CollideDust(effects, new Vector3(0f, 0.3f, Size.Z * 0.4f));
        Root.Add("NpcCarEntity")
            .Set("looseParts", JsonValues.References(looseParts))
            .Set("minDropPartCollisionSpeed", JsonValues.Number(4f))
            .Set("maxDropPartCollisionSpeed", JsonValues.Number(16f))
            .Set("dropPartThrowOutMaxAngle", JsonValues.Number(40f))
            .Set("dropPartThrowOutSpeedMultiplier", JsonValues.Number(0.5f))
            .Set("dropPartThrowOutMaxAngularSpeed", JsonValues.Number(540f))
            .Set("frontWheels", JsonValues.References(frontWheels))
            .Set("rearWheels", JsonValues.References(rearWheels))
            .Set("wheelRadius", JsonValues.Number(wheelRadius))
            .Set("rigidbody", Root.Reference)
            .Set("collisionVolume", volume.Reference)
            .Set("maxMoveSpeed", JsonValues.Number(maxMoveSpeed))
            .Set("acceleration", JsonValues.Number(acceleration))
            .Set("collisionFxs", JsonValues.References([debris, dust]));
        return Root;
    }

    // A little bounce: a wreck and its parts spring off the truck and the road before they settle.
    private static JsonObject Springy() => new() { ["friction"] = JsonValues.Number(0.5f), ["bounciness"] = JsonValues.Number(0.35f) };

    private static void SwitchedOffBody(TemplateNode part, float mass) =>
        part.Add("Rigidbody").Set("enabled", false).Set("mass", JsonValues.Number(mass)).Set("angularDrag", JsonValues.Number(0.3f));
}
