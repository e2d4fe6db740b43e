/*
 * Checks that DisplayProbe.FindProblem returns null when either given display accepts a
 * connection, and otherwise a message with the reason and ways to run without one. The display
 * values are passed in as arguments, so the tests do not depend on the machine's own environment.
 */
using System;
using System.IO;
using System.Net.Sockets;
using Cargoline.Platform.Raylib.Hosting;

namespace Cargoline.Platform.Tests.Hosting;

public sealed class DisplayProbeTests : IDisposable
{
    private readonly TempDirectory temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData(null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("", "", "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(":987", null, "the display DISPLAY=:987 does not accept a connection")]
    [InlineData("no-colon", null, "the display DISPLAY=no-colon does not accept a connection")]
    [InlineData(":x", null, "the display DISPLAY=:x does not accept a connection")]
    [InlineData(null, "/nowhere/wayland-0", "the display WAYLAND_DISPLAY=/nowhere/wayland-0 does not accept a connection")]
    public void Without_a_reachable_display_it_says_why_and_how_to_run_instead(string? x11, string? wayland, string why)
    {
        // Null and empty both count as unset. A malformed value such as "no-colon" or ":x" is
        // reported like an unreachable display instead of throwing.
        string? problem = DisplayProbe.FindProblem(x11, wayland);

        Assert.NotNull(problem);
        Assert.Contains(why, problem, StringComparison.Ordinal);
        Assert.Contains("--headless", problem, StringComparison.Ordinal);
        Assert.Contains("xvfb-run -a", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_display_that_accepts_a_connection_is_usable()
    {
        string path = Path.Combine(temp.Path, "display");
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        server.Bind(new UnixDomainSocketEndPoint(path));
        // Nothing ever accepts these connections; a Unix stream socket lets a client connect as
        // soon as there is room in the backlog.
        server.Listen(4);

        Assert.Null(DisplayProbe.FindProblem(path + ":0", null));
        Assert.Null(DisplayProbe.FindProblem(null, path));
        // One working display is enough: the unreachable DISPLAY is not reported because the
        // Wayland socket answers.
        Assert.Null(DisplayProbe.FindProblem(":987", path));
    }
}
