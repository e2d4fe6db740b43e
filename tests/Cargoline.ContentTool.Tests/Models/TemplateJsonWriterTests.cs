/*
 * Pins down the exact text TemplateJsonWriter gives for templates and the reference strings that
 * nodes use to point at each other. The tests build small TemplateNode trees, turn them into JSON
 * and compare whole strings, so a change in rounding, spacing, line breaks or property order shows
 * up here.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Cargoline.ContentTool.Models;

namespace Cargoline.ContentTool.Tests.Models;

public class TemplateJsonWriterTests
{
    /// <summary>
    /// Four decimals are kept, so 0.123456 becomes 0.1235. Rounding -0.00001 that way gives a
    /// negative zero, which must be written as plain 0.
    /// </summary>
    [Theory]
    [InlineData(0.123456f, "[0.1235, 0, 0]")]
    [InlineData(-0.00001f, "[0, 0, 0]")]
    [InlineData(2.5f, "[2.5, 0, 0]")]
    [InlineData(-1.2f, "[-1.2, 0, 0]")]
    public void Numbers_are_rounded_to_a_tenth_of_a_millimetre_without_negative_zeros(float x, string expected)
    {
        Assert.Equal(expected + "\n", TemplateJsonWriter.Write(JsonValues.Vector(new Vector3(x, 0f, 0f))));
    }

    [Fact]
    public void Short_values_stay_on_one_line_and_long_ones_break_with_two_space_indents()
    {
        var node = new TemplateNode("Root", 8);
        TemplateNode child = node.Child("Child", new Vector3(1f, 2f, 3f));
        child.Add("BoxCollider").Set("size", JsonValues.Vector(Vector3.One));

        string text = TemplateJsonWriter.Write(node.ToJson());

        // The child was given no layer, so its 8 comes from the parent. The blank last line of the
        // literal stands for the closing newline, and the Replace keeps the test independent of
        // the line endings the source was checked out with.
        Assert.Equal(
            """
            {
              "name": "Root",
              "layer": 8,
              "children": [
                {
                  "name": "Child",
                  "layer": 8,
                  "transform": { "position": [1, 2, 3] },
                  "components": [{ "type": "BoxCollider", "size": [1, 1, 1] }]
                }
              ]
            }

            """.Replace("\r\n", "\n", System.StringComparison.Ordinal),
            text);
    }

    [Theory]
    [InlineData("@", "")]
    [InlineData("@RollRoot", "RollRoot")]
    [InlineData("@RollRoot/ClosedFences/Left", "RollRoot/ClosedFences/Left")]
    public void References_name_the_path_below_the_template_root(string expected, string path)
    {
        var root = new TemplateNode("Truck", 8);
        TemplateNode node = root;
        // An empty path yields no segments, so the node stays the root and its reference is a bare
        // "@".
        foreach (string name in path.Split('/', System.StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.Child(name, Vector3.Zero);
        }

        Assert.Equal(expected, node.Reference);
        // JSON nodes have no equality by value, so their serialized text is compared.
        Assert.Equal(JsonValue.Create(expected).ToJsonString(), JsonValues.References([node])[0]!.ToJsonString());
    }
}
