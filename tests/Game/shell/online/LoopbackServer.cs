/*
 * Answers the game's requests from a table of scripted replies and keeps each request for the
 * tests to read. The constructor starts a loop that hands every connection to Serve without
 * waiting for it, so a reply that is held back does not block the others. Serve reads one request,
 * records it, then looks up and sends the answer. The collections are concurrent because tests use
 * them from another thread.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Web;

namespace Youlei.Tests;

/// <summary>A real HTTP server on this computer. It decodes forms and checks their digests with none of the game's code.</summary>
sealed class LoopbackServer : IDisposable
{
    public const string Ok = """{"code":0}""";

    /// <summary>
    /// Port 0 lets the system pick a free port, known only after Start, which is why Origin is read
    /// after it.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentDictionary<string, Answer> answers = new();
    readonly ConcurrentQueue<Received> received = new();

    public LoopbackServer()
    {
        listener.Start();
        Origin = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(async () =>
        {
            while (true) _ = Serve(await listener.AcceptTcpClientAsync());
        });
    }

    public string Origin { get; }
    /// <summary>
    /// Copies the queue at each read, so a list a test holds does not grow.
    /// </summary>
    public IReadOnlyList<Received> Requests => [.. received];

    public Received[] To(string endpoint) => [.. received.Where(request => request.Path == "/api/" + endpoint)];

    public void Reply(string endpoint, string body, int status = 200, Task? after = null) =>
        Offer("/api/" + endpoint, Encoding.UTF8.GetBytes(body), status, after);

    /// <summary>
    /// Keeps one answer for each path; a later call replaces it.
    /// </summary>
    public void Offer(string path, byte[] body, int status = 200, Task? after = null) =>
        answers[path] = new Answer(status, body, after ?? Task.CompletedTask);

    /// <summary>From here on connections are refused.</summary>
    public void Dispose() => listener.Stop();

    async Task Serve(TcpClient client)
    {
        using var connection = client;
        // Latin1 turns each byte into one char, so Content-Length, which counts bytes, also gives
        // the number of chars to read.
        using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        var start = (await reader.ReadLineAsync())!.Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while (await reader.ReadLineAsync() is { Length: > 0 } line) headers[line[..line.IndexOf(':')]] = line[(line.IndexOf(':') + 2)..];
        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0) await reader.ReadBlockAsync(body);
        var form = HttpUtility.ParseQueryString(new string(body));
        // Recorded before the wait below, so a test can see a request whose reply is still held
        // back.
        received.Enqueue(new Received(start[0], start[1], headers, [.. form.AllKeys.Select(name => (name!, form[name]!))]));

        // A path without a scripted answer gets status 200 and Ok.
        var answer = answers.GetValueOrDefault(start[1]) ?? new Answer(200, Encoding.UTF8.GetBytes(Ok), Task.CompletedTask);
        await answer.After;
        await client.GetStream().WriteAsync(
            Encoding.ASCII.GetBytes($"HTTP/1.1 {answer.Status} Status\r\nContent-Length: {answer.Body.Length}\r\nConnection: close\r\n\r\n"));
        await client.GetStream().WriteAsync(answer.Body);
    }

    sealed record Answer(int Status, byte[] Body, Task After);

    public sealed record Received(string Method, string Path, Dictionary<string, string> Headers, (string Name, string Value)[] Fields)
    {
        /// <summary>
        /// Throws if the field is missing or sent twice, so reading a field also checks that it
        /// came once.
        /// </summary>
        public string this[string name] => Fields.Single(field => field.Name == name).Value;

        /// <summary>Whether the fields are in order and end in the digest of all before it.</summary>
        public bool IsSigned => Fields is [.. var signed, ("hash", var hash)]
            && signed.SequenceEqual(signed.OrderBy(pair => pair.Name, StringComparer.Ordinal))
            && hash == Convert.ToHexStringLower(
                MD5.HashData(Encoding.UTF8.GetBytes(string.Join("&", signed.Select(pair => $"{pair.Name}={pair.Value}")))));
    }
}
