/*
 * Answers the game's HTTP calls from a local account book. Send cuts the prefix off the address
 * and decodes the form; Answer checks the hash, looks up the caller's account and picks the reply
 * by endpoint. Endpoints that change an account end in Stored, which turns a failed write into a
 * refusal. No state is kept between calls: each builds its own AccountBook, so whatever must last
 * has to be written through it.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Youlei.Offline;

/// <summary>
/// Stands in for the maker's server while no origin is set. It answers at once and on the caller's thread, so that its
/// replies always arrive in the next frame.
/// </summary>
public sealed class OfflineApi : IHttpTransport
{
    public const string GiftCode = "YOULEI666";

    const int GiftGems = 100;
    const int Found = 200;
    const int NotFound = 404;
    const string LogInFirst = "请先在主界面登录账号，魔晶与账号绑定";
    const string NoSuchItem = "没有这件商品";

    public Task<HttpReply> Send(HttpCall call)
    {
        // Null comes from a foreign address or an unknown endpoint and becomes a 404 with an empty
        // body. A refusal is still a 200, and its code of 1 tells the caller that it failed.
        var reply = call.Url.StartsWith(Api.Prefix, StringComparison.Ordinal)
            ? Answer(call.Url[Api.Prefix.Length..], UrlForm.Decode(call.Form ?? ""))
            : null;
        var (status, body) = reply == null ? (NotFound, []) : (Found, Bytes(reply));
        return Task.FromResult(new HttpReply(HttpState.Finished, status, body));
    }

    static JsonObject? Answer(string endpoint, Dictionary<string, string> form)
    {
        // The hash is taken out of the form before the digest is computed, as it covers only the
        // other fields. A form without a hash is refused as well.
        if (!form.Remove(HttpHelper.HashField, out var hash) || hash != HttpHelper.Digest(form)) return Refusal("请求校验失败");
        var book = new AccountBook(Application.Current.Saves);
        // Null when the session does not match. That is no error by itself: AppInit then reports
        // no login and 0 gems, while endpoints wrapped in ForAccount refuse.
        var account = book.WithSession(Field("uid"), Field("sid"));
        return endpoint switch
        {
            Api.AppInit => new()
            {
                ["code"] = 0,
                ["configs"] = new JsonObject { ["v"] = false, ["idCardVerify"] = false },
                ["userinfo"] = new JsonObject { ["login"] = account != null, ["GEM"] = account?.Gems ?? 0 },
            },
            Api.AppLogin => LogIn(book, Field("platform") + ":" + Field("platform_openid")),
            Api.StoreList => new() { ["code"] = 0, ["list"] = OfflineStock.List(), ["help"] = OfflineStock.Help },
            Api.StoreCheck => new() { ["code"] = 0, ["canShow"] = account != null, ["msg"] = account == null ? LogInFirst : "" },
            Api.ReportAdStart or Api.ReportAdFinish or Api.IdCardVerifyRecord => new() { ["code"] = 0 },
            Api.AccountDelete => ForAccount(own => Stored(book.Remove(own), new() { ["code"] = 0 })),
            Api.UseCdKey => ForAccount(own => Redeem(book, own, Field("cdkey"))),
            Api.StoreBuy => ForAccount(own => OfflineStock.PriceOf(Field("store_id")) is { } price ? Credit(book, own, -price) : Refusal(NoSuchItem)),
            Api.StoreAdShow =>
                ForAccount(own => OfflineStock.RewardOf(Field("store_id")) is { } gems ? Credit(book, own, gems) : Refusal(NoSuchItem)),
            _ => null,
        };

        // A missing field reads as an empty string, so the endpoints need no null checks.
        string Field(string name) => form.GetValueOrDefault(name, "");

        JsonObject ForAccount(Func<OfflineAccount, JsonObject> answer) => account == null ? Refusal(LogInFirst) : answer(account);
    }

    static JsonObject LogIn(AccountBook book, string owner)
    {
        var session = Guid.NewGuid().ToString("N");
        // Replacing the digest ends the account's earlier session, since only one is kept. For an
        // owner seen for the first time, Of makes an account that exists nowhere until Put stores
        // it.
        var account = book.Of(owner) with { SessionDigest = AccountBook.Digest(session) };
        var openid = StandIns.IdPrefix + account.Uid;
        return Stored(book.Put(account), new() { ["code"] = 0, ["uid"] = account.Uid, ["openid"] = openid, ["sid"] = session });
    }

    /// <summary>
    /// The code is compared without outer spaces or case. The redeemed mark and the gems go into
    /// the same Put, so one is not stored without the other.
    /// </summary>
    static JsonObject Redeem(AccountBook book, OfflineAccount account, string code) =>
        !code.Trim().Equals(GiftCode, StringComparison.OrdinalIgnoreCase) ? Refusal("礼包码无效")
        : account.HasRedeemed ? Refusal("这个礼包码已经使用过了")
        : Credit(book, account with { HasRedeemed = true }, GiftGems);

    /// <summary>
    /// Adds gems, or takes them when a purchase passes its price as a negative number. With 30
    /// gems, a price of 50 gives -20 and is refused before anything is written; a price of 30
    /// leaves 0 and succeeds.
    /// </summary>
    static JsonObject Credit(AccountBook book, OfflineAccount account, int gems)
    {
        var balance = account.Gems + gems;
        return balance < 0
            ? Refusal("魔晶不足，可以到「魔晶」页免费领取")
            : Stored(book.Put(account with { Gems = balance }), new() { ["code"] = 0, ["GEM"] = balance });
    }

    /// <summary>
    /// The write has already been tried by the time this runs; it only chooses which reply goes
    /// out.
    /// </summary>
    static JsonObject Stored(bool written, JsonObject success) => written ? success : Refusal("账号数据无法写入，请检查磁盘空间");

    static JsonObject Refusal(string reason) => new() { ["code"] = 1, ["msg"] = reason };

    static byte[] Bytes(JsonObject reply)
    {
        var bytes = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the bytes are read, because that flushes its last
        // output into the buffer. The relaxed encoder leaves Chinese text readable instead of
        // escaping it.
        using (var writer = new Utf8JsonWriter(bytes, new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping })) reply.WriteTo(writer);
        return bytes.WrittenSpan.ToArray();
    }
}
