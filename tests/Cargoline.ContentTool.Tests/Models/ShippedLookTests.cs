/*
 * Reads the committed entity templates as raw JSON and checks properties that decide how they
 * look: blob shadows under vehicles, cargo pieces and scenery, and different meshes on
 * neighbouring pieces. Theory data comes from listing the folders, so a new .tpl file is tested
 * without being named here, apart from the fixed list of loads in the neighbour test. Each test
 * parses its template with Read, picks nodes through Children, Pieces and Components, and measures
 * them with Shadow, Size, Mesh and Position. Nothing goes through the game's own loader, so the
 * JSON property names used here must match the template format.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Text.Json.Nodes;

namespace Cargoline.ContentTool.Tests.Models;

/// <summary>The shipped templates look the part: things sit on the ground, and a load reads piece by piece.</summary>
public class ShippedLookTests
{
    private static readonly string EntityDirectory = Path.Combine(
        RepositoryRoot.FindAbove(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no repository"), "content", "Assets", "Game", "Entity");

    public static TheoryData<string> Vehicles => Names("Car", "Traffic");

    public static TheoryData<string> Loads => Names("Cargos");

    public static TheoryData<string> Scenery => Names("Scenery");

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Every_vehicle_casts_a_shadow_a_little_larger_than_itself(string template)
    {
        // Only the root and its direct children are searched, so a shadow nested deeper counts as
        // missing.
        JsonObject root = Read(template);

        // On the root, or on the body that tips over: one for the whole vehicle.
        JsonObject[] shadows = [.. new[] { root }.Concat(Children(root)).Select(Shadow).OfType<JsonObject>()];
        // Single fails on two shadows as well as on none, so a vehicle can't carry one on the root
        // and another on its body.
        JsonObject shadow = Assert.Single(shadows);

        // A missing "static" property counts as false here, while the scenery test needs it to be
        // present and true.
        Assert.False(shadow["static"]?.GetValue<bool>() ?? false);
        Assert.True(Size(shadow).X >= 2f && Size(shadow).Y >= 3f, $"{template}'s shadow is {Size(shadow)}");
        Assert.True(shadow["center"]![1]!.GetValue<float>() > 0.5f, $"{template}'s shadow falls from its wheels, not from its body");
    }

    [Theory]
    [MemberData(nameof(Loads))]
    public void Every_cargo_piece_casts_a_shadow_onto_the_floor_it_rests_on(string template)
    {
        foreach (JsonObject piece in Pieces(Read(template)))
        {
            JsonObject shadow = Shadow(piece) ?? throw new Xunit.Sdk.XunitException($"{template}: {piece["name"]} has no shadow");
            int mask = shadow["groundMask"]!.GetValue<int>();
            // The mask has one bit per layer, and both bit 0 and bit 8 must be set: 257 (1 + 256)
            // passes, 256 alone fails. Further bits are allowed.
            Assert.True((mask & (1 << 0)) != 0 && (mask & (1 << 8)) != 0, $"{template}: {piece["name"]} casts onto the layers {mask}, not the ground and the car's floor");
            Assert.True(shadow["restHeight"]!.GetValue<float>() > 0f, $"{template}: {piece["name"]} rests on its centre");
        }
    }

    [Theory]
    [MemberData(nameof(Scenery))]
    public void Every_scenery_model_lies_on_a_still_shadow(string template)
    {
        JsonObject shadow = Shadow(Read(template)) ?? throw new Xunit.Sdk.XunitException($"{template} has no shadow");

        Assert.True(shadow["static"]!.GetValue<bool>());
        Vector2 size = Size(shadow);
        // The longer side must exceed 0.5 but the shorter only 0.05, so long, thin models pass: 2
        // by 0.1 is fine, 0.4 by 0.4 is not.
        Assert.True(MathF.Max(size.X, size.Y) > 0.5f && MathF.Min(size.X, size.Y) > 0.05f, $"{template}'s shadow is {size}");
    }

    [Theory]
    [InlineData("Cargos/Crates")]
    [InlineData("Cargos/Bricks")]
    [InlineData("Cargos/HayBales")]
    [InlineData("Cargos/Fruit")]
    [InlineData("Cargos/Barrels")]
    [InlineData("Cargos/Logs")]
    [InlineData("Cargos/Melons")]
    [InlineData("Cargos/Pipes")]
    public void Neighbouring_pieces_of_a_load_never_look_the_same(string template)
    {
        List<(string Name, Vector3 At, string Mesh)> pieces = [.. Pieces(Read(template)).Select(p => (p["name"]!.GetValue<string>(), Position(p), Mesh(p)))];
        // The smallest distance between any two pieces serves as the load's grid step. Leaving out
        // the piece itself matters, since its own distance of zero would be the minimum. Min
        // throws on an empty sequence, so a load needs at least two pieces.
        float spacing = pieces.SelectMany(a => pieces.Where(b => b != a).Select(b => Vector3.Distance(a.At, b.At))).Min();
        foreach ((string name, Vector3 at, string mesh) in pieces)
        {
            foreach ((string otherName, Vector3 otherAt, string otherMesh) in pieces)
            {
                // The factor of 1.2 takes in pieces at about the smallest step but not the
                // diagonal of a square grid: with a spacing of 0.5 the limit is 0.6, and the
                // diagonal is about 0.71.
                bool neighbours = name != otherName && Vector3.Distance(at, otherAt) < spacing * 1.2f;
                Assert.False(neighbours && mesh == otherMesh, $"{template}: {name} and {otherName} lie side by side and both look like {mesh}");
            }
        }
    }

    private static TheoryData<string> Names(params string[] folders)
    {
        var names = new TheoryData<string>();
        foreach (string folder in folders)
        {
            // Directory listings come in no guaranteed order, so sorting keeps the order of the
            // cases stable.
            foreach (string file in Directory.GetFiles(Path.Combine(EntityDirectory, folder), "*.tpl", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                // The name is the path below Entity without its extension and with '/' on every
                // platform, such as Cargos/Crates; Read adds the extension back.
                names.Add(Path.GetRelativePath(EntityDirectory, file)[..^".tpl".Length].Replace('\\', '/'));
            }
        }

        return names;
    }

    private static JsonObject Read(string template) => JsonNode.Parse(File.ReadAllText(Path.Combine(EntityDirectory, template + ".tpl")))!.AsObject();

    private static IEnumerable<JsonObject> Children(JsonObject node) =>
        node["children"]?.AsArray().Select(c => c!.AsObject()) ?? [];

    /// <summary>
    /// A piece is a direct child that carries a CargoItem component; other children of the load are
    /// passed over.
    /// </summary>
    private static IEnumerable<JsonObject> Pieces(JsonObject group) =>
        Children(group).Where(c => Components(c).Any(t => t["type"]!.GetValue<string>() == "CargoItem"));

    private static IEnumerable<JsonObject> Components(JsonObject node) =>
        node["components"]?.AsArray().Select(c => c!.AsObject()) ?? [];

    /// <summary>
    /// Returns the first BlobShadow on this node alone, or null, so callers decide whether its
    /// absence is a failure.
    /// </summary>
    private static JsonObject? Shadow(JsonObject node) => Components(node).FirstOrDefault(c => c["type"]!.GetValue<string>() == "BlobShadow");

    private static Vector2 Size(JsonObject shadow) => new(shadow["size"]![0]!.GetValue<float>(), shadow["size"]![1]!.GetValue<float>());

    /// <summary>
    /// First throws when the piece has no MeshRenderer, so such a piece fails the test instead of
    /// being skipped.
    /// </summary>
    private static string Mesh(JsonObject piece) => Components(piece).First(c => c["type"]!.GetValue<string>() == "MeshRenderer")["mesh"]!.GetValue<string>();

    private static Vector3 Position(JsonObject piece)
    {
        JsonArray p = piece["transform"]!["position"]!.AsArray();
        return new Vector3(p[0]!.GetValue<float>(), p[1]!.GetValue<float>(), p[2]!.GetValue<float>());
    }
}
