/*
 * Encrypts and decrypts the key file of UserKeyStore through crypt32. Both directions share
 * Transform, which pins the input and copies out what Windows allocated. On null, the store makes
 * a new key after Unprotect and throws after Protect.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Youlei.Desktop;

/// <summary>Windows' encryption for the logged-in user. Both ways give null when it refuses.</summary>
[SupportedOSPlatform("windows")]
static unsafe partial class DataProtection
{
    /// <summary>
    /// With this flag a call that would need a dialog fails instead of showing one.
    /// </summary>
    const int WithoutPrompt = 1;

    public static byte[]? Protect(byte[] plain) => Transform(plain, protect: true);

    public static byte[]? Unprotect(byte[] stored) => Transform(stored, protect: false);

    static byte[]? Transform(byte[] bytes, bool protect)
    {
        fixed (byte* start = bytes)
        {
            Blob input = new() { Length = bytes.Length, Start = start }, output = default;
            var done = protect
                ? CryptProtectData(&input, 0, 0, 0, 0, WithoutPrompt, &output)
                : CryptUnprotectData(&input, 0, 0, 0, 0, WithoutPrompt, &output);
            if (!done) return null;
            // Copied first, since the next line frees the memory that Windows allocated for the
            // output.
            var result = new ReadOnlySpan<byte>(output.Start, output.Length).ToArray();
            Marshal.FreeHGlobal((nint)output.Start);
            return result;
        }
    }

    [LibraryImport("crypt32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool CryptProtectData(Blob* input, nint description, nint entropy, nint reserved, nint prompt, int flags, Blob* output);

    [LibraryImport("crypt32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool CryptUnprotectData(Blob* input, nint description, nint entropy, nint reserved, nint prompt, int flags, Blob* output);

    /// <summary>
    /// Laid out as crypt32 expects, a 32-bit length and then the pointer, so the order of the
    /// fields matters.
    /// </summary>
    struct Blob
    {
        public int Length;
        public byte* Start;
    }
}
