using Cargoline.Platform.Services;

namespace Cargoline.Platform.Tests.Services;

public class StoreLinkTests
{
    [Theory]
    [InlineData("https://apps.apple.com/cn/app/id0000000000?mt=8&action=write-review", true)]
    [InlineData("https://example.com", true)]
    [InlineData("http://example.com", false)]
    [InlineData("market://details?id=io.cargoline.game", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("//example.com/page", false)]
    [InlineData("apps.apple.com/app", false)]
    [InlineData("https://user:secret@example.com/", false)]
    [InlineData("-https://example.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_https_addresses_are_opened(string? address, bool opened)
    {
        var recording = new RecordingStoreLinkService();

        Assert.Equal(opened, StoreLink.TryParseHttps(address, out _));
        Assert.Equal(opened, recording.Open(address!));
        Assert.Equal(opened ? 1 : 0, recording.Opened.Count);
    }

    [Fact]
    public void The_desktop_service_refuses_a_bad_address_without_starting_anything()
    {
        Assert.False(new DesktopStoreLinkService().Open("http://example.com/; rm -rf ~"));
    }

    [Fact]
    public void The_address_reaches_the_handler_as_one_argument_never_a_command_line()
    {
        const string address = "https://example.com/a%20b?x=1&y=$(whoami)";

        var info = DesktopStoreLinkService.StartInfo(address);

        if (System.OperatingSystem.IsWindows())
        {
            Assert.True(info.UseShellExecute);
            Assert.Equal(address, info.FileName);
            return;
        }

        Assert.False(info.UseShellExecute);
        Assert.Equal(System.OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        Assert.Equal([address], info.ArgumentList);
        Assert.Empty(info.Arguments);
    }
}
