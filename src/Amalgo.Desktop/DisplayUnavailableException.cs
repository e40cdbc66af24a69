namespace Amalgo.Desktop;

/// <summary>No window could be opened: no display, or no way to draw on it. The message is SDL's reason.</summary>
public sealed class DisplayUnavailableException(string reason) : Exception(reason);
