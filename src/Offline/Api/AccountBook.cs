using System.Security.Cryptography;
using System.Text;

namespace Youlei.Offline;

/// <param name="Owner">The login platform and the player's id there.</param>
sealed record OfflineAccount(int Uid, string Owner, string SessionDigest = "", int Gems = 0, bool HasRedeemed = false);

/// <summary>The stand-in server's accounts, in one file of the data folder. Of a session id it keeps only a digest.</summary>
sealed class AccountBook(SaveFiles saves)
{
    const string File = "OfflineAccounts";
    const string LastUidKey = "lastUid";
    const int UidBeforeTheFirst = 1000;

    SaveDocument Accounts => field ??= saves.Read(File) ?? new();
    int LastUid => Accounts.Get(LastUidKey, UidBeforeTheFirst);

    public static string Digest(string session) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(session)));

    public OfflineAccount? WithSession(string uid, string session) =>
        session != "" && Find(uid) is { } account && account.SessionDigest == Digest(session) ? account : null;

    /// <summary>The owner's account, or a new one that is not stored yet.</summary>
    public OfflineAccount Of(string owner) =>
        Accounts.Keys.Select(Find).FirstOrDefault(account => account?.Owner == owner) ?? new(LastUid + 1, owner);

    public bool Put(OfflineAccount account)
    {
        Accounts.Set(LastUidKey, Math.Max(LastUid, account.Uid));
        Accounts.Set(account.Uid.ToString(), account);
        return saves.Replace(File, Accounts);
    }

    public bool Remove(OfflineAccount account) => Accounts.Remove(account.Uid.ToString()) && saves.Replace(File, Accounts);

    OfflineAccount? Find(string uid) => Accounts.Get<OfflineAccount?>(uid, null);
}
