using TenBlocks.Game.Platform;

namespace TenBlocks.Game.Tests;

public class AddressOpenerTests
{
    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.tenblocks.game", true)]
    [InlineData("HTTPS://example.com/", true)]
    [InlineData("http://example.com/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/details?id=x", false)]
    [InlineData("example.com/details", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData(" https://example.com/", false)]
    [InlineData("https://example.com/\n--help", false)]
    [InlineData("https://example.com/;rm -rf ~", false)]
    [InlineData("https://user:secret@example.com/", false)]
    [InlineData("https:///nohost", false)]
    [InlineData("", false)]
    public void Only_absolute_https_addresses_without_spaces_are_opened(string url, bool accepted)
    {
        var opener = new RecordingAddressOpener();
        Assert.Equal(accepted, opener.Open(url));
        Assert.Equal(accepted ? 1 : 0, opener.Opened.Count);
        Assert.Equal(accepted ? 0 : 1, opener.Refused.Count);
        if (accepted) Assert.StartsWith("https://", opener.Opened[0], StringComparison.Ordinal);
    }

    [Fact]
    public void The_system_opener_gets_the_address_as_one_argument_and_no_shell()
    {
        Assert.True(SafeAddress.TryParseHttps("https://example.com/details?id=a&b=c|d", out var address));
        var info = SystemAddressOpener.StartInfoFor(address);
        Assert.False(info.UseShellExecute);
        Assert.Equal(SystemAddressOpener.OpenerProgram, info.FileName);
        Assert.Equal(new[] { address }, info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void The_system_opener_refuses_an_unsafe_address_before_starting_anything()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        Assert.False(new SystemAddressOpener().Open("javascript:alert(1)"));
        Assert.True(log.Contains("Refused to open 'javascript:alert(1)'"));
        Assert.Equal(SystemAddressOpener.RefusedToast, host.World.Toasts.Current); // the player sees it too
    }
}
