/*
 * Defines the scenery models each biome offers. For picks the biome's list and calls one builder
 * method per model; each builder returns coloured parts plus the simpler colliders that stand in
 * for them, using Capsule and Box. Parts and colliders are separate numbers in the same model
 * space, with Y up and the ground at 0, so resizing a part means adjusting its collider by hand.
 */
using System.Collections.Generic;
using System.Numerics;
using Game.Scenery;

namespace Cargoline.ContentTool.Levels;

/// <summary>The scenery models of every biome: trees, bushes, rocks, fences and buildings in the biome's colours.</summary>
internal static class SceneryCatalogue
{
    /// <summary>
    /// Colours the trunks only. The default biome's house door has the same value as its own
    /// literal, so a change here does not reach it.
    /// </summary>
    private const string Bark = "#8A5A3B";
    private const string Wood = "#9C6B43";
    private const string Glass = "#A9DDF3";

    /// <summary>
    /// Any biome not named here gets the last list. Names are unique only within a biome: House
    /// appears in all four lists with different shapes or colours, so a model is identified by
    /// biome and name together.
    /// </summary>
    public static IReadOnlyList<SceneryModel> For(Biome biome) => biome switch
    {
        Biome.Desert =>
        [
            Cactus("Cactus", "#4F9D5B"),
            Rock("Rock", "#D98A52", "#C4733F"),
            Mesa("Mesa", "#D27A45", "#E39A62"),
            Bush("DryBush", "#B9A65C", 1.1f),
            Adobe("House", "#E6BC85", "#CFA06A"),
        ],
        Biome.Snow =>
        [
            SnowPine("Pine", "#2F7A57"),
            SnowRock("Rock", "#9AA7B4"),
            Snowman("Snowman"),
            House("House", "#A4683F", "#F1F5FA", "#7A4A2C"),
            Fence("Fence", Wood),
        ],
        Biome.Autumn =>
        [
            RoundTree("TreeOrange", "#E8893A", "#F2A94B"),
            RoundTree("TreeRed", "#D4533C", "#E57650"),
            RoundTree("TreeYellow", "#E8BE45", "#F3D467"),
            Pine("Pine", "#3B8A55", "#469A5F"),
            Haystack("Haystack", "#E5C05A"),
            House("House", "#C4473B", "#5E4436", "#F3EBDD"),
            Fence("Fence", Wood),
        ],
        _ =>
        [
            RoundTree("TreeRound", "#4DAA4B", "#63C257"),
            Pine("Pine", "#3A9A50", "#48AD5C"),
            Bush("Bush", "#5DB951", 1.4f),
            Rock("Rock", "#A6A9AC", "#B8BBBD"),
            House("House", "#F4E8CC", "#D9593F", "#8A5A3B"),
            Fence("Fence", "#F2EEE4"),
        ],
    };

    /// <summary>
    /// The second capsule is as tall as it is wide, which makes it a ball around the crown from 1.7
    /// to 3.9 m. It overlaps the trunk capsule, which ends at 2.4 m, so there is no gap between
    /// them.
    /// </summary>
    private static SceneryModel RoundTree(string name, string crown, string top) => new(name,
    [
        new("Trunk", PrimitiveShapeKind.Cylinder, new(0f, 0.8f, 0f), new(0.4f, 1.6f, 0.4f), Bark, Segments: 6),
        new("Crown", PrimitiveShapeKind.Sphere, new(0f, 2.7f, 0f), new(2.6f, 2.3f, 2.6f), crown, Segments: 7),
        new("Top", PrimitiveShapeKind.Sphere, new(0.45f, 3.6f, 0.3f), new(1.5f, 1.4f, 1.5f), top, Segments: 6),
    ], [Capsule(new(0f, 1.2f, 0f), 0.5f, 2.4f), Capsule(new(0f, 2.8f, 0f), 2.2f, 2.2f)]);

    /// <summary>
    /// One capsule from the ground to 3.6 m serves the whole tree. At 1.1 m across it is much
    /// narrower than the 2.4 m lower cone, so the outer branches do not collide.
    /// </summary>
    private static SceneryModel Pine(string name, string lower, string upper) => new(name,
    [
        new("Trunk", PrimitiveShapeKind.Cylinder, new(0f, 0.5f, 0f), new(0.35f, 1f, 0.35f), Bark, Segments: 6),
        new("Lower", PrimitiveShapeKind.Cone, new(0f, 2.0f, 0f), new(2.4f, 2.6f, 2.4f), lower, Segments: 7),
        new("Upper", PrimitiveShapeKind.Cone, new(0f, 3.5f, 0f), new(1.7f, 2.2f, 1.7f), upper, Segments: 7),
    ], [Capsule(new(0f, 1.8f, 0f), 1.1f, 3.6f)]);

    /// <summary>
    /// Two green tiers share one colour and the smallest cone on top is the snow. The capsule
    /// reaches from 0 to 3.8 m.
    /// </summary>
    private static SceneryModel SnowPine(string name, string needles) => new(name,
    [
        new("Trunk", PrimitiveShapeKind.Cylinder, new(0f, 0.5f, 0f), new(0.35f, 1f, 0.35f), Bark, Segments: 6),
        new("Lower", PrimitiveShapeKind.Cone, new(0f, 2.0f, 0f), new(2.5f, 2.6f, 2.5f), needles, Segments: 7),
        new("Middle", PrimitiveShapeKind.Cone, new(0f, 3.4f, 0f), new(1.8f, 2.1f, 1.8f), needles, Segments: 7),
        new("Snow", PrimitiveShapeKind.Cone, new(0f, 4.35f, 0f), new(1.0f, 1.1f, 1.0f), "#F5F8FC", Segments: 7),
    ], [Capsule(new(0f, 1.9f, 0f), 1.1f, 3.8f)]);

    /// <summary>
    /// The empty collider list lets things pass through. Both balls scale with size and sink 0.075
    /// × size into the ground, about 0.1 m at 1.4, so no gap shows beneath them.
    /// </summary>
    private static SceneryModel Bush(string name, string color, float size) => new(name,
    [
        new("Leaves", PrimitiveShapeKind.Sphere, new(0f, size * 0.3f, 0f), new(size, size * 0.75f, size), color, Segments: 6),
        new("Side", PrimitiveShapeKind.Sphere, new(size * 0.45f, size * 0.2f, size * 0.2f), new(size * 0.7f, size * 0.55f, size * 0.7f), color, Segments: 5),
    ], []);

    /// <summary>
    /// The box shares the stone's 20 degree turn and is shifted towards the chip, so one collider
    /// covers the stone and part of the chip.
    /// </summary>
    private static SceneryModel Rock(string name, string color, string light) => new(name,
    [
        new("Stone", PrimitiveShapeKind.Sphere, new(0f, 0.3f, 0f), new(1.8f, 1.1f, 1.4f), color, new(0f, 20f, 0f), 5),
        new("Chip", PrimitiveShapeKind.Sphere, new(0.9f, 0.15f, 0.4f), new(0.8f, 0.55f, 0.7f), light, new(0f, 50f, 0f), 5),
    ], [Box(new(0.2f, 0.3f, 0.1f), new(2.0f, 1.0f, 1.3f), 20f)]);

    /// <summary>
    /// The snow has the stone's turn, so the two ovals stay aligned. Its top at 0.895 m rises just
    /// above the stone's at 0.85 m, which is what makes it visible.
    /// </summary>
    private static SceneryModel SnowRock(string name, string color) => new(name,
    [
        new("Stone", PrimitiveShapeKind.Sphere, new(0f, 0.3f, 0f), new(1.8f, 1.1f, 1.4f), color, new(0f, 20f, 0f), 5),
        new("Snow", PrimitiveShapeKind.Sphere, new(0f, 0.72f, 0f), new(1.3f, 0.35f, 1.0f), "#F5F8FC", new(0f, 20f, 0f), 5),
    ], [Box(new(0f, 0.35f, 0f), new(1.7f, 1.0f, 1.3f), 20f)]);

    /// <summary>
    /// Cylinders stand along Y, so the 90 degree turn about Z lays the short arms sideways and
    /// their Y scale becomes their length. One thin box, from 1.3 to 2.4 m high, spans both arms.
    /// </summary>
    private static SceneryModel Cactus(string name, string color) => new(name,
    [
        new("Stem", PrimitiveShapeKind.Cylinder, new(0f, 1.5f, 0f), new(0.6f, 3f, 0.6f), color, Segments: 7),
        new("Top", PrimitiveShapeKind.Sphere, new(0f, 3f, 0f), new(0.6f, 0.5f, 0.6f), color, Segments: 6),
        new("ArmRight", PrimitiveShapeKind.Cylinder, new(0.55f, 1.4f, 0f), new(0.5f, 0.4f, 0.4f), color, new(0f, 0f, 90f), 6),
        new("ArmRightUp", PrimitiveShapeKind.Cylinder, new(0.8f, 1.9f, 0f), new(0.38f, 1.1f, 0.38f), color, Segments: 6),
        new("ArmLeft", PrimitiveShapeKind.Cylinder, new(-0.55f, 1.9f, 0f), new(0.5f, 0.4f, 0.4f), color, new(0f, 0f, 90f), 6),
        new("ArmLeftUp", PrimitiveShapeKind.Cylinder, new(-0.8f, 2.3f, 0f), new(0.38f, 0.9f, 0.38f), color, Segments: 6),
    ], [Capsule(new(0f, 1.6f, 0f), 0.6f, 3.2f), Box(new(0f, 1.85f, 0f), new(1.9f, 1.1f, 0.4f))]);

    /// <summary>
    /// The collider repeats the base's position, size and 12 degree turn, so change them together.
    /// The top sinks 0.1 m into the base to hide the seam.
    /// </summary>
    private static SceneryModel Mesa(string name, string color, string top) => new(name,
    [
        new("Base", PrimitiveShapeKind.Box, new(0f, 2.5f, 0f), new(9f, 5f, 7f), color, new(0f, 12f, 0f)),
        new("Top", PrimitiveShapeKind.Box, new(0.5f, 5.3f, 0.3f), new(7.5f, 0.8f, 6f), top, new(0f, 12f, 0f)),
        new("Step", PrimitiveShapeKind.Box, new(4.5f, 1.2f, 1f), new(3f, 2.4f, 4f), top, new(0f, 30f, 0f)),
    ], [Box(new(0f, 2.5f, 0f), new(9f, 5f, 7f), 12f)]);

    /// <summary>
    /// The turn about X points the nose along +Z, making that the snowman's front. A single
    /// capsule, 2 m tall, covers body and head.
    /// </summary>
    private static SceneryModel Snowman(string name) => new(name,
    [
        new("Body", PrimitiveShapeKind.Sphere, new(0f, 0.6f, 0f), new(1.3f, 1.2f, 1.3f), "#F7FAFD", Segments: 7),
        new("Head", PrimitiveShapeKind.Sphere, new(0f, 1.5f, 0f), new(0.8f, 0.8f, 0.8f), "#F7FAFD", Segments: 7),
        new("Nose", PrimitiveShapeKind.Cone, new(0f, 1.5f, 0.55f), new(0.15f, 0.45f, 0.15f), "#F08A2E", new(90f, 0f, 0f), 5),
        new("Hat", PrimitiveShapeKind.Cylinder, new(0f, 2.0f, 0f), new(0.55f, 0.45f, 0.55f), "#2C2F38", Segments: 7),
        new("Scarf", PrimitiveShapeKind.Cylinder, new(0f, 1.15f, 0f), new(0.85f, 0.18f, 0.85f), "#D8453A", Segments: 7),
    ], [Capsule(new(0f, 1.0f, 0f), 1.2f, 2.0f)]);

    /// <summary>
    /// The bales lie on their sides, so their 1.8 m length runs along X. That is why the collider
    /// sizes swap X and Y against the part scales: 1.4, 1.8, 1.4 becomes 1.8, 1.4, 1.4.
    /// </summary>
    private static SceneryModel Haystack(string name, string color) => new(name,
    [
        new("Bale", PrimitiveShapeKind.Cylinder, new(0f, 0.7f, 0f), new(1.4f, 1.8f, 1.4f), color, new(0f, 0f, 90f), 8),
        new("Bale2", PrimitiveShapeKind.Cylinder, new(0.2f, 0.7f, 1.6f), new(1.4f, 1.8f, 1.4f), color, new(0f, 20f, 90f), 8),
    ], [Box(new(0f, 0.7f, 0f), new(1.8f, 1.4f, 1.4f)), Box(new(0.2f, 0.7f, 1.6f), new(1.8f, 1.4f, 1.4f), 20f)]);

    /// <summary>
    /// The roof halves are one wedge and its copy turned 180 degrees; each is 2.4 m deep and
    /// centred 1.2 m out, so they meet at z = 0. The door and windows stand 0.06 m proud of the
    /// wall at z = 2, because faces in the same plane would flicker.
    /// </summary>
    private static SceneryModel House(string name, string walls, string roof, string door) => new(name,
    [
        new("Walls", PrimitiveShapeKind.Box, new(0f, 1.5f, 0f), new(5f, 3f, 4f), walls),
        new("RoofFront", PrimitiveShapeKind.Wedge, new(0f, 3.8f, 1.2f), new(5.6f, 1.6f, 2.4f), roof),
        new("RoofBack", PrimitiveShapeKind.Wedge, new(0f, 3.8f, -1.2f), new(5.6f, 1.6f, 2.4f), roof, new(0f, 180f, 0f)),
        new("Door", PrimitiveShapeKind.Box, new(0f, 0.9f, 2.02f), new(1f, 1.8f, 0.08f), door),
        new("WindowLeft", PrimitiveShapeKind.Box, new(-1.6f, 1.8f, 2.02f), new(0.9f, 0.8f, 0.08f), Glass),
        new("WindowRight", PrimitiveShapeKind.Box, new(1.6f, 1.8f, 2.02f), new(0.9f, 0.8f, 0.08f), Glass),
        new("Chimney", PrimitiveShapeKind.Box, new(1.6f, 4.3f, -0.8f), new(0.5f, 1.2f, 0.5f), door),
    ], [Box(new(0f, 1.5f, 0f), new(5f, 3f, 4f))]);

    /// <summary>
    /// Only the walls have a collider. The upper block starts at 2.95 m, inside the roof slab that
    /// ends at 3.1 m, so no gap shows.
    /// </summary>
    private static SceneryModel Adobe(string name, string walls, string trim) => new(name,
    [
        new("Walls", PrimitiveShapeKind.Box, new(0f, 1.4f, 0f), new(4.6f, 2.8f, 4f), walls),
        new("Roof", PrimitiveShapeKind.Box, new(0f, 2.95f, 0f), new(4.9f, 0.3f, 4.3f), trim),
        new("Upper", PrimitiveShapeKind.Box, new(-0.9f, 3.6f, -0.6f), new(2.4f, 1.3f, 2.4f), walls),
        new("Door", PrimitiveShapeKind.Box, new(0.6f, 0.9f, 2.02f), new(1f, 1.8f, 0.08f), "#7A4E2E"),
        new("Window", PrimitiveShapeKind.Box, new(-1.3f, 1.7f, 2.02f), new(0.8f, 0.7f, 0.08f), "#5A8DB8"),
    ], [Box(new(0f, 1.4f, 0f), new(4.6f, 2.8f, 4f))]);

    /// <summary>
    /// Runs along Z with no post at +2. The next panel, placed 4 m on, brings its back post there,
    /// so a row has no doubled posts.
    /// </summary>
    private static SceneryModel Fence(string name, string color) => new(name,
    [
        new("RailLow", PrimitiveShapeKind.Box, new(0f, 0.45f, 0f), new(0.08f, 0.12f, 4f), color),
        new("RailHigh", PrimitiveShapeKind.Box, new(0f, 0.85f, 0f), new(0.08f, 0.12f, 4f), color),
        new("PostBack", PrimitiveShapeKind.Box, new(0f, 0.5f, -2f), new(0.16f, 1.05f, 0.16f), color),
        new("PostMiddle", PrimitiveShapeKind.Box, new(0f, 0.5f, 0f), new(0.16f, 1.05f, 0.16f), color),
    ], [Box(new(0f, 0.5f, 0f), new(0.3f, 1.05f, 4.1f))]);

    /// <summary>
    /// No yaw is needed, as an upright capsule looks the same from all sides. Z repeats the width.
    /// </summary>
    private static SceneryCollider Capsule(Vector3 centre, float across, float height) => new(SceneryColliderKind.Capsule, centre, new(across, height, across));

    /// <summary>
    /// The yaw must match the turn of the part the box covers, or the two drift apart at the
    /// corners.
    /// </summary>
    private static SceneryCollider Box(Vector3 centre, Vector3 size, float yaw = 0f) => new(SceneryColliderKind.Box, centre, size, yaw);
}
