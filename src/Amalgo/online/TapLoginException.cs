namespace Amalgo.Online;

/// <summary>A login that failed with the platform's code; 80002 is the player cancelling the dialog.</summary>
public sealed class TapLoginException(int code, string message) : Exception(message)
{
    public const int Cancelled = 80002;

    public int Code { get; } = code;
}
