/*
 * Checks that plain http to another host, local files and ftp end in the Error state, even for a
 * host name that begins like the loopback address.
 */
namespace Youlei.Tests;

public sealed class NetworkTransportTests
{
    [Theory]
    [InlineData("http://api.test/api/appLogin", "sid=1")]
    [InlineData("http://127.0.0.1.api.test/api/appLogin", "sid=1")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("ftp://localhost/icon.png", null)]
    public async Task AnUnsafeAddressIsRefusedWithoutBeingTried(string url, string? form)
    {
        using var network = new NetworkTransport();
        var sent = network.Send(new HttpCall(url, form, "test", 1000));
        // Asked before the await, since a call that went to the network would still be pending.
        Assert.True(sent.IsCompleted);
        Assert.Equal(HttpState.Error, (await sent).State);
    }
}
