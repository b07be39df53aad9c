using System.Security.Cryptography;

namespace Youlei.Engine;

/// <summary>Holds the key of the protected values, somewhere else than the files that hold those.</summary>
public interface IKeyStore
{
    const int KeyLength = 32;

    /// <summary>The application's key, made on first use; null when it can be neither read nor stored.</summary>
    byte[]? Key { get; }
}

/// <summary>A key that lasts as long as this object, for games whose files do too.</summary>
public sealed class MemoryKeyStore : IKeyStore
{
    public byte[] Key => field ??= RandomNumberGenerator.GetBytes(IKeyStore.KeyLength);
}
