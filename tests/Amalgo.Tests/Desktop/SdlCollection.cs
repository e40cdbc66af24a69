namespace Amalgo.Tests.Desktop;

/// <summary>SDL's video state belongs to the whole process, so tests that open it take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SdlCollection
{
    public const string Name = "SDL video";
}
