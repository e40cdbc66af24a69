namespace Amalgo.Tools.Balance;

/// <summary>What a row measured, and whether that meets its target; none where it could not be measured.</summary>
public sealed record Verdict(string Measured, bool? Holds);
