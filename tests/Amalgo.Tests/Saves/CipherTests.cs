/*
 * Checks the save encryption against independent references: a known digest for the key, texts
 * that cannot be decrypted, and the openssl program reading and writing the same data. The openssl
 * tests go both ways, so a mistake made equally in our encrypting and decrypting still shows.
 * OpensslFactAttribute searches the PATH once and skips those tests when the program is missing,
 * which is why Openssl can rely on Binary being set.
 */
using System.Diagnostics;
using Amalgo.Data;

namespace Amalgo.Tests.Saves;

public class CipherTests
{
    [Fact]
    public void The_key_is_the_md5_digest_of_the_pass_phrase_with_its_first_half_repeated()
    {
        // As md5sum prints it.
        const string Digest = "c4a1d42aad8a00bcc27e38ae20f35293";
        // The digest has 16 bytes and triple DES with three keys takes 24, so the first 8 bytes
        // serve again as the third key: 32 hex digits plus 16 make 48.
        Assert.Equal(Digest + Digest[..16], Convert.ToHexStringLower(EncryptionTool.Key("246813579")));
    }

    /// <summary>
    /// The inputs fail at different stages. The first has characters outside base64 and the second
    /// has 11 characters, not a multiple of four, while the third is well-formed base64 for eight
    /// bytes and so fails only in decryption.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("PHOYGRVnl8U")]
    [InlineData("AAAAAAAAAAA=")]
    [InlineData("")]
    public void Text_that_does_not_decrypt_gives_an_empty_text_and_says_why_in_the_log(string stored)
    {
        var lines = new List<string>();
        void Listen(LogLevel level, string line) => lines.Add(line);
        Log.Written += Listen;
        try
        {
            Assert.Equal("", EncryptionTool.DecryptString(stored, SaveFolder.PassPhrase));
        }
        finally
        {
            // Log.Written is static, so a listener left behind would collect lines from other
            // tests.
            Log.Written -= Listen;
        }

        // Exactly one line must be logged per failure.
        Assert.StartsWith("DecryptString failed. return empty string.", Assert.Single(lines));
    }

    [OpensslFact]
    public void Openssl_decrypts_our_profile_to_its_json_and_we_read_the_profile_that_openssl_wrote()
    {
        using var folder = new SaveFolder();
        DataSave profile = SaveSamples.Profile();
        Assert.True(folder.Files.SaveData(profile));
        string json = SaveJson.Write(profile);
        Assert.Equal(json, Openssl(["-d"], File.ReadAllText(folder.Files.SaveDataFilePath)));

        profile.TotalExp = 777;
        profile.SaveAchievements[1].IsGet = true;
        // Replaces our file with one that openssl encrypted from the changed profile, so the
        // values read next cannot come from our own writer.
        File.WriteAllText(folder.Files.SaveDataFilePath, Openssl([], SaveJson.Write(profile)));
        DataSave read = folder.Files.LoadDataSave();
        Assert.Equal(777, read.TotalExp);
        Assert.True(read.IsUnlocked("成就"));
        // Comparing the JSON covers each saved field, not just the two changed above.
        Assert.Equal(SaveJson.Write(profile), SaveJson.Write(read));
    }

    /// <summary>
    /// Repeats the exchange in both directions with the larger battle save, which is loaded
    /// together with the sample rules.
    /// </summary>
    [OpensslFact]
    public void Openssl_and_we_agree_on_a_whole_battle()
    {
        using var folder = new SaveFolder();
        string json = SaveJson.Write(SaveSamples.Battle());
        Assert.Equal(json, Openssl(["-d"], EncryptionTool.EncryptString(json, SaveFolder.PassPhrase)));
        File.WriteAllText(folder.Files.SaveGameFilePath, Openssl([], json));
        Assert.Equal(json, SaveJson.Write(folder.Files.LoadGameSave(SaveSamples.Rules)));
    }

    /// <summary>
    /// An empty direction encrypts and "-d" decrypts. Input and output are base64 on a single line,
    /// and the plain 16-byte digest is passed as key because des-ede is the two-key form, which
    /// repeats the first half itself.
    /// </summary>
    static string Openssl(string[] direction, string input)
    {
        var start = new ProcessStartInfo(OpensslFactAttribute.Binary!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string arg in (string[])["enc", .. direction, "-des-ede-ecb", "-a", "-A", "-K", Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes(SaveFolder.PassPhrase)))])
        {
            start.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(start)!;
        process.StandardInput.Write(input);
        // Openssl reads until its input ends, so without the close it would wait for more and the
        // read below would not finish.
        process.StandardInput.Close();
        string output = process.StandardOutput.ReadToEnd();
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        // The program's own error text becomes the failure message.
        Assert.True(process.ExitCode == 0, error);
        return output.TrimEnd('\n');
    }
}

/// <summary>A test that needs the openssl program; skipped where it is not installed.</summary>
public sealed class OpensslFactAttribute : FactAttribute
{
    public OpensslFactAttribute()
    {
        if (Binary is null)
        {
            Skip = "openssl is not installed";
        }
    }

    /// <summary>
    /// Takes the first PATH folder that holds the program, and is null when none does.
    /// </summary>
    public static string? Binary { get; } = (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, OperatingSystem.IsWindows() ? "openssl.exe" : "openssl"))
        .FirstOrDefault(File.Exists);
}
