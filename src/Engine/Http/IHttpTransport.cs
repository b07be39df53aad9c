namespace Youlei.Engine;

public enum HttpState { Finished, Error, Aborted, ConnectionTimedOut, TimedOut }

/// <param name="Form">The URL-encoded body of a POST, or null for a GET.</param>
/// <param name="LargestReply">A longer body, in bytes, ends the call in an error.</param>
public sealed record HttpCall(string Url, string? Form, string UserAgent, int LargestReply);

public sealed record HttpReply(HttpState State, int Status, byte[] Body)
{
    public bool Succeeded => State == HttpState.Finished && Status is >= 200 and <= 299;

    public static HttpReply Failed(HttpState state) => new(state, 0, []);
}

public interface IHttpTransport
{
    /// <summary>The task never fails: whatever goes wrong is the reply's state.</summary>
    Task<HttpReply> Send(HttpCall call);
}
