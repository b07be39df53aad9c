using System.Globalization;
using System.Text;

namespace Youlei.Game;

/// <summary>The transport to the maker's API, and pictures from the web.</summary>
public static class HttpHelper
{
    public enum MethodType { GET = 0, POST = 1 }

    public const string TextResponse = "TEXT";
    public const string HashField = "hash";

    const int LargestReply = 1 << 20;
    const int LargestImage = 4 << 20;
    const string ImageCache = "picCaches";

    static Application App => Application.Current;

    /// <summary>
    /// Sends a form with the common fields and the digest. The callback gets the body of a successful reply, whatever has
    /// become of the owner and its scene; a failure is logged and shown, and then told to <paramref name="onFailure"/> alone.
    /// </summary>
    public static void Request(
        Component owner, string url, MethodType method, Dictionary<string, object> form, Action<string> callback,
        string responseType = TextResponse, Action? onFailure = null)
    {
        if (responseType != TextResponse) throw new ArgumentOutOfRangeException(nameof(responseType), responseType, "Replies are read as text.");
        form.TryAdd("system", OperatingSystem.IsMacOS() ? "iOS" : Device.Platform);
        form.TryAdd("version", Application.Version);
        form.TryAdd("packageName", App.Identifier);
        form.TryAdd("channel", StatSDK.Channel);
        form["_ts"] = Utils.GetTimeStamp();

        var fields = Sorted(form.Select(field => KeyValuePair.Create(field.Key, PlainText(field.Value))));
        var encoded = UrlForm.Encode([.. fields, new(HashField, Digest(fields))]);
        var sent = method == MethodType.POST ? Send(url, encoded, LargestReply) : Send(url + "?" + encoded, null, LargestReply);
        owner.App.WhenDone(sent, done => OnReply(done.Result, callback, onFailure));
    }

    /// <summary>It holds no secret, so it guards against a garbled request and not against a forged one.</summary>
    public static string Digest(IEnumerable<KeyValuePair<string, string>> fields) =>
        Utils.MD5Encrypt(string.Join('&', Sorted(fields).Select(field => field.Key + "=" + field.Value)));

    /// <summary>Hands over a picture, from the cache if it has been loaded before, or null. Nothing comes once the owner is gone.</summary>
    public static void GetTexture(Component owner, string url, Action<Sprite?> callback, string imageType)
    {
        var jpeg = imageType == "jpg";
        var cacheFile = $"{ImageCache}/{Utils.MD5Encrypt(url)}.{(jpeg ? "jpg" : "png")}";
        var cached = App.Saves.ReadBytes(cacheFile) is { } bytes ? Sprite.Decode(url, bytes) : null;
        Log.Info("Get Texture: " + (cached != null ? "file://" + App.Saves.PathOf(cacheFile) : ApiLog.WithoutSecrets(url)));
        if (cached != null) WhileAlive(owner, Task.FromResult(cached), callback);
        else WhileAlive(owner, Send(url, null, LargestImage), reply => callback(Cache(reply.Succeeded ? Sprite.Decode(url, reply.Body) : null)));

        Sprite? Cache(Sprite? image)
        {
            if (image != null && !App.Saves.WriteBytes(cacheFile, image.Encode(jpeg))) Log.Error("[HTTP] Could not write " + cacheFile);
            return image;
        }
    }

    static void WhileAlive<T>(Component owner, Task<T> load, Action<T> then) => owner.App.WhenDone(load, done =>
    {
        if (owner.IsAlive) then(done.Result);
    });

    static Task<HttpReply> Send(string url, string? form, int largestReply) =>
        App.Service<IHttpTransport>().Send(new HttpCall(url, form, App.Identifier + "_" + Application.Version, largestReply));

    static void OnReply(HttpReply reply, Action<string> callback, Action? onFailure)
    {
        if (reply.Succeeded)
        {
            callback(Encoding.UTF8.GetString(reply.Body).TrimStart('\uFEFF'));
            return;
        }
        if (reply.State != HttpState.Finished) Complain("[HTTP] Error, " + reply.State, "服务器异常, " + reply.State);
        else Complain("[HTTP] Error, code: " + reply.Status, "服务器异常, Code: " + reply.Status);
        onFailure?.Invoke();
    }

    static void Complain(string logLine, string tip)
    {
        Log.Error(logLine);
        SceneManager.Find<UIManager>()?.ShowTips(tip);
    }

    static KeyValuePair<string, string>[] Sorted(IEnumerable<KeyValuePair<string, string>> fields) =>
        [.. fields.OrderBy(field => field.Key, StringComparer.Ordinal)];

    static string PlainText(object value) =>
        value is double number ? number.ToString("G15", CultureInfo.InvariantCulture) : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
