using System.Security.Cryptography;
using System.Text;

namespace Amalgo.Services;

/// <summary>Passwords and tokens are kept only as digests, so that a copy of the database signs nobody in.</summary>
public static class Secrets
{
    const int SaltBytes = 16;
    const int HashBytes = 32;

    public static string NewToken() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32))
        .TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>A token is random enough that a plain digest is safe; it is looked up by this.</summary>
    public static byte[] TokenDigest(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    public static (byte[] Salt, byte[] Hash) HashPassword(string password, int iterations)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return (salt, Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, HashBytes));
    }

    public static bool CheckPassword(string password, byte[] salt, byte[] hash, int iterations) =>
        CryptographicOperations.FixedTimeEquals(
            Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, HashBytes), hash);

    /// <summary>Compares a client's credential without telling by its timing how much of it was right.</summary>
    public static bool SameText(string? a, string b) => a is not null &&
        CryptographicOperations.FixedTimeEquals(SHA256.HashData(Encoding.UTF8.GetBytes(a)), SHA256.HashData(Encoding.UTF8.GetBytes(b)));
}
