/*
 * Checks how a template file becomes a flat list of drawable parts, and which templates are
 * refused. The constructor lays out a small asset tree under a temporary folder that stands in for
 * Assets/Game/, with one mesh and one material. Each test writes its own Entity/Thing.tpl through
 * WriteTemplate, with Renderer supplying the component JSON, then reads it back with a new
 * TemplateModel. xUnit creates an instance per test case, so cases never share a folder and
 * Dispose removes it after each one.
 */
using System;
using System.IO;
using System.Numerics;
using Cargoline.ContentTool.Icons;
using Cargoline.Platform.Mathematics;

namespace Cargoline.ContentTool.Tests.Icons;

public sealed class TemplateModelTests : IDisposable
{
    private readonly TempDirectory temp = new();

    public TemplateModelTests()
    {
        Directory.CreateDirectory(Path.Combine(temp.Path, "Mesh"));
        Directory.CreateDirectory(Path.Combine(temp.Path, "Material"));
        Directory.CreateDirectory(Path.Combine(temp.Path, "Entity"));
        File.WriteAllText(Path.Combine(temp.Path, "Mesh", "Unit.mesh"), "{\"primitive\": \"Box\"}");
        File.WriteAllText(Path.Combine(temp.Path, "Material", "Red.mat"), "{\"name\": \"Red\", \"color\": \"#FF0000\"}");
    }

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The extra text lands straight after the material value, so it must begin with its own comma,
    /// as in ", \"visible\": false".
    /// </summary>
    private static string Renderer(string mesh = "Assets/Game/Mesh/Unit.mesh", string extra = "") =>
        $"{{ \"type\": \"MeshRenderer\", \"mesh\": \"{mesh}\", \"material\": \"Assets/Game/Material/Red.mat\"{extra} }}";

    /// <summary>
    /// The root always carries a quarter turn, so expected positions must be rotated by it before
    /// they are compared.
    /// </summary>
    private void WriteTemplate(string children) => File.WriteAllText(
        Path.Combine(temp.Path, "Entity", "Thing.tpl"),
        $"{{ \"name\": \"Thing\", \"transform\": {{ \"rotation\": [0, 90, 0] }}, \"children\": [{children}] }}");

    [Fact]
    public void Parts_sit_where_the_scene_graph_puts_them_and_hidden_ones_are_left_out()
    {
        WriteTemplate($$"""
            { "name": "Body", "transform": { "position": [1, 0, 0] }, "components": [{{Renderer()}}],
              "children": [{ "name": "Lamp", "transform": { "position": [0, 2, 0], "scale": [2, 2, 2] }, "components": [{{Renderer()}}] }] },
            { "name": "Spare", "active": false, "components": [{{Renderer()}}] },
            { "name": "Ghost", "components": [{{Renderer(extra: ", \"visible\": false")}}] }
            """);

        var parts = new TemplateModel(temp.Path).Read("Entity/Thing.tpl");

        Assert.Equal(2, parts.Count);

        // The root turns the body's (1, 0, 0) a quarter right, to (0, 0, -1); the lamp rides on it.
        AssertNear(new Vector3(0f, 0f, -1f), parts[0].World.Translation);
        // TransformNormal ignores translation, which leaves the lamp's turn and scale: unit X
        // doubles to 2 and turns to -Z.
        AssertNear(new Vector3(0f, 2f, -1f), parts[1].World.Translation);
        AssertNear(new Vector3(0f, 0f, -2f), Vector3.TransformNormal(Vector3.UnitX, parts[1].World));
        Assert.Equal(new Color(1f, 0f, 0f), parts[0].Tint);
        // The lamp is nested in the body and shares its origin, (1, 0, 0), which is the body's own
        // position before the root's turn.
        Assert.All(parts, part => AssertNear(new Vector3(1f, 0f, 0f), part.PieceOrigin));
    }

    /// <summary>
    /// The second path starts with the right prefix but climbs out through "..", so matching the
    /// prefix alone would not refuse it.
    /// </summary>
    [Theory]
    [InlineData("Assets/Game/Mesh/Missing.mesh", "names Assets/Game/Mesh/Missing.mesh, which does not exist")]
    [InlineData("Assets/Game/../../secret.mesh", "is not a path under Assets/Game/")]
    [InlineData("/etc/passwd", "is not a path under Assets/Game/")]
    public void A_mesh_that_cannot_be_read_is_refused_with_the_template_named(string mesh, string reason)
    {
        WriteTemplate($"{{ \"name\": \"Body\", \"components\": [{Renderer(mesh)}] }}");

        ContentException problem = Assert.Throws<ContentException>(() => new TemplateModel(temp.Path).Read("Entity/Thing.tpl"));

        Assert.StartsWith("Assets/Game/Entity/Thing.tpl: ", problem.Message, StringComparison.Ordinal);
        Assert.Contains(reason, problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_template_that_draws_nothing_is_refused()
    {
        WriteTemplate("{ \"name\": \"Empty\" }");

        ContentException problem = Assert.Throws<ContentException>(() => new TemplateModel(temp.Path).Read("Entity/Thing.tpl"));

        Assert.Equal("Assets/Game/Entity/Thing.tpl: draws nothing (no active mesh renderer)", problem.Message);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
