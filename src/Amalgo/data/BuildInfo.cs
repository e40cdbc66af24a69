namespace Amalgo.Data;

/// <summary>The values of a build, from content/build.json.</summary>
public sealed record BuildInfo(
    string Version,
    string DefaultLanguage,
    string SavePassPhrase,
    string StorePage,
    string CommunityInvite,
    string GroupInvite,
    string ServerAddress)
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

        Current = info;
        return info;
    }
}
