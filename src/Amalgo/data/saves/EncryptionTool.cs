using System.Security.Cryptography;
using System.Text;

namespace Amalgo.Data;

/// <summary>The cipher of the save files: TripleDES, ECB, PKCS7, under the MD5 digest of the pass phrase; Base64 text.</summary>
public static class EncryptionTool
{
    static readonly UTF8Encoding Utf8 = new(false, true);

    public static string EncryptString(string text, string passPhrase)
    {
        using TripleDES cipher = Cipher(passPhrase);
        return Convert.ToBase64String(cipher.EncryptEcb(Utf8.GetBytes(text), PaddingMode.PKCS7));
    }

    /// <summary>The plain text, or an empty text when it cannot be decrypted (bad Base64, wrong key, bad padding).</summary>
    public static string DecryptString(string text, string passPhrase)
    {
        try
        {
            using TripleDES cipher = Cipher(passPhrase);
            return Utf8.GetString(cipher.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            Log.Error("DecryptString failed. return empty string. " + e.Message);
            return "";
        }
    }

    /// <summary>
    /// The 16-byte digest is a two-key TripleDES key. Some platforms take only the 24-byte form, so the first key is
    /// repeated as the third, which is the same cipher.
    /// </summary>
    public static byte[] Key(string passPhrase)
    {
        byte[] digest = MD5.HashData(Encoding.UTF8.GetBytes(passPhrase));
        return [.. digest, .. digest.AsSpan(0, 8)];
    }

    static TripleDES Cipher(string passPhrase)
    {
        var cipher = TripleDES.Create();
        cipher.Key = Key(passPhrase);
        return cipher;
    }
}
