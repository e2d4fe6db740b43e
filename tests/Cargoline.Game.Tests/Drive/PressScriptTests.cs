using System;
using Cargoline.Drive;

namespace Cargoline.Game.Tests.Drive;

public class PressScriptTests
{
    [Fact]
    public void Reads_alternating_steps_and_writes_them_back()
    {
        PressScript script = PressScript.Parse("0:down 3.5:up  4:down 9.25:up");
        Assert.Equal([new PressStep(0, true), new PressStep(3.5, false), new PressStep(4, true), new PressStep(9.25, false)], script.Steps);
        Assert.Equal("0:down 3.5:up 4:down 9.25:up", script.ToString());
        Assert.Empty(PressScript.Parse("  ").Steps);
    }

    [Theory]
    [InlineData("0:up", "must alternate")]
    [InlineData("0:down 1:down", "must alternate")]
    [InlineData("2:down 1:up", "comes before")]
    [InlineData("down", "is not TIME:down")]
    [InlineData("-1:down", "is not TIME:down")]
    [InlineData("x:down", "is not TIME:down")]
    [InlineData("1:press", "must end in ':down' or ':up'")]
    public void Rejects_scripts_it_cannot_play(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => PressScript.Parse(text));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }
}
