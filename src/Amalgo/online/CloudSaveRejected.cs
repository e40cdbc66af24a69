namespace Amalgo.Online;

/// <summary>A cloud save that is not put in place of the profile: from elsewhere, or not a readable profile.</summary>
public sealed class CloudSaveRejected(string message) : Exception(message);
