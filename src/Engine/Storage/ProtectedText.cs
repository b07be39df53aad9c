using System.Security.Cryptography;
using System.Text;

namespace Youlei.Engine;

/// <summary>Texts that must not lie on the disk in the clear: a mark, then nonce, tag and AES-GCM cipher text in base 64.</summary>
public static class ProtectedText
{
    const string Mark = "aes-gcm:";
    const int NonceLength = 12;
    const int TagLength = 16;
    const int HeadLength = NonceLength + TagLength;

    /// <summary>Without a key the text is given up rather than stored readable.</summary>
    public static string Protect(this IKeyStore keys, string text)
    {
        if (text == "" || keys.Key is not { } key) return "";
        var plain = Encoding.UTF8.GetBytes(text);
        Span<byte> stored = new byte[HeadLength + plain.Length];
        RandomNumberGenerator.Fill(stored[..NonceLength]);
        using var cipher = new AesGcm(key, TagLength);
        cipher.Encrypt(stored[..NonceLength], plain, stored[HeadLength..], stored[NonceLength..HeadLength]);
        return Mark + Convert.ToBase64String(stored);
    }

    /// <summary>A text without the mark was stored in the clear and is taken as it is. One that cannot be decrypted is empty.</summary>
    public static string Reveal(this IKeyStore keys, string text)
    {
        if (!text.StartsWith(Mark, StringComparison.Ordinal)) return text;
        Span<byte> stored = new byte[text.Length];
        if (!Convert.TryFromBase64String(text[Mark.Length..], stored, out var length) || length < HeadLength || keys.Key is not { } key) return "";
        try
        {
            var plain = new byte[length - HeadLength];
            using var cipher = new AesGcm(key, TagLength);
            cipher.Decrypt(stored[..NonceLength], stored[HeadLength..length], stored[NonceLength..HeadLength], plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (CryptographicException)
        {
            return "";
        }
    }
}
