/*
 * Holds the settings of one build and refuses a broken set. Load reads them strictly, checks
 * language, pass phrase, client identity, token and server address in turn, and publishes the
 * record in Current only after the last check, so a failed load leaves the earlier values in
 * place. Until a load succeeds, Current holds built-in defaults. A failed check surfaces as a
 * ContentError, which ContentCheck turns into a finding.
 */
namespace Amalgo.Data;

/// <summary>The values of a build, from content/build.json.</summary>
public sealed record BuildInfo(
    string Version,
    string DefaultLanguage,
    string SavePassPhrase,
    string StorePage,
    string CommunityInvite,
    string GroupInvite,
    string ServerAddress,
    string ClientId = "",
    string ClientToken = "",
    string StatsIdentity = "")
{
    public const string File = "build.json";

    public static BuildInfo Current { get; private set; } = new("0.0.0", "en", "000000000", "", "", "", "");

    public static BuildInfo Load()
    {
        BuildInfo info = ContentFile.Load<BuildInfo>(File);
        if (info.DefaultLanguage is not ("en" or "ch"))
        {
            throw new ContentError(File, "defaultLanguage", $"'{info.DefaultLanguage}' is neither \"en\" nor \"ch\"");
        }

        if (info.SavePassPhrase.Length != 9 || !info.SavePassPhrase.All(char.IsAsciiDigit))
        {
            throw new ContentError(File, "savePassPhrase", "must be nine digits");
        }

        // The server refuses a client whose identity and token are not the build's; a typo would lock every player out.
        if (info.ClientId.Length != 18 || !info.ClientId.All(c => char.IsAsciiDigit(c) || char.IsAsciiLetterLower(c)))
        {
            throw new ContentError(File, "clientId", "must be 18 lower-case letters and digits");
        }

        if (info.ClientToken.Length != 40 || !info.ClientToken.All(char.IsAsciiLetterOrDigit))
        {
            throw new ContentError(File, "clientToken", "must be 40 letters and digits");
        }

        // An empty address skips the check. A ServiceException from CheckAddress is rethrown as a
        // ContentError, so callers meet the same error type as for the other fields.
        if (info.ServerAddress.Length > 0)
        {
            try
            {
                Amalgo.Services.HttpOnlineService.CheckAddress(info.ServerAddress);
            }
            catch (Amalgo.Services.ServiceException e)
            {
                throw new ContentError(File, "serverAddress", e.Message);
            }
        }

        Current = info;
        return info;
    }
}
