namespace Amalgo.Tools.Sound;

/// <summary>A fault in a sound source or in rendering it; the message is the one line the tool prints.</summary>
public sealed class SoundError(string message) : Exception(message)
{
    public static SoundError At(string file, int line, string message) => new($"{file}:{line}: {message}");
}
