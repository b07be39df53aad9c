/*
 * Sends one HTTP call and turns whatever happens into a reply. Send refuses an unsuitable address
 * or form without touching the network and otherwise runs Exchange on the thread pool, which picks
 * the direct client for this computer and the other for the rest. The closing token is shared by
 * the running exchanges, so Dispose ends them.
 */
using System.Text;

namespace Youlei.Engine;

/// <summary>The real network. Only web addresses are fetched, and a form leaves this computer only over https.</summary>
public sealed class NetworkTransport : IHttpTransport, IDisposable
{
    readonly CancellationTokenSource closing = new();
    readonly Lazy<HttpClient> remote;

    // A proxy would carry a plain request meant for this computer to another one.
    readonly Lazy<HttpClient> loopback;

    /// <summary>
    /// The clients are made on first use because NewClient reads ConnectTimeout, and init
    /// properties are set only after the constructor has run.
    /// </summary>
    public NetworkTransport() => (remote, loopback) = (new(() => NewClient(useProxy: true)), new(() => NewClient(useProxy: false)));

    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(10);
    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(30);

    public Task<HttpReply> Send(HttpCall call) =>
        WebAddress.Parse(call.Url) is { } address && (call.Form == null || address.Scheme == Uri.UriSchemeHttps || address.IsLoopback)
            ? Task.Run(() => Exchange(address, call))
            : Task.FromResult(HttpReply.Failed(HttpState.Error));

    public void Dispose()
    {
        // Cancelling comes before disposing, so that a running exchange finds the token set and
        // reports Aborted.
        closing.Cancel();
        if (remote.IsValueCreated) remote.Value.Dispose();
        if (loopback.IsValueCreated) loopback.Value.Dispose();
    }

    /// <summary>
    /// The client's own timeout is off, which leaves the deadline in Exchange as the limit on the
    /// whole call.
    /// </summary>
    HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { ConnectTimeout = ConnectTimeout, UseProxy = useProxy }) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>
    /// On failure the tokens are asked in order: closing, then the deadline. A cancellation that
    /// neither caused is taken for the handler's connect timeout. With the default times, a server
    /// that cannot be reached gives ConnectionTimedOut after 10 seconds, and one that connects but
    /// stalls gives TimedOut after 30.
    /// </summary>
    async Task<HttpReply> Exchange(Uri address, HttpCall call)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        deadline.CancelAfter(RequestTimeout);
        try
        {
            using var request = new HttpRequestMessage(call.Form == null ? HttpMethod.Get : HttpMethod.Post, address);
            request.Headers.TryAddWithoutValidation("User-Agent", call.UserAgent);
            if (call.Form != null)
                request.Content = new ByteArrayContent(Encoding.ASCII.GetBytes(call.Form)) { Headers = { ContentType = new(UrlForm.MediaType) } };
            var client = (address.IsLoopback ? loopback : remote).Value;
            // Returning at the headers leaves the body unread, so that the next line can hold it
            // to LargestReply.
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            await response.Content.LoadIntoBufferAsync(call.LargestReply, deadline.Token);
            return new HttpReply(HttpState.Finished, (int)response.StatusCode, await response.Content.ReadAsByteArrayAsync(deadline.Token));
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // What a server can provoke, down to a malformed redirection, comes as many kinds of exception.
            return HttpReply.Failed(
                closing.IsCancellationRequested ? HttpState.Aborted
                : deadline.IsCancellationRequested ? HttpState.TimedOut
                : error is OperationCanceledException ? HttpState.ConnectionTimedOut
                : HttpState.Error);
        }
    }
}
