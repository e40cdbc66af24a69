using Amalgo.Online;

namespace Amalgo.Services.Tests.InGame;

/// <summary>A play-time kit that reports what a test tells it to, through the kit's own callback.</summary>
public sealed class FakeKit : IAntiAddiction
{
    Action<int, string>? callback;

    public string? CheckedUser { get; private set; }

    public void Init(string gameIdentifier, bool useStoreLogin, bool showSwitchAccount, Action<int, string> callback) =>
        this.callback = callback;

    public void Startup(string userIdentifier) => CheckedUser = userIdentifier;

    public void Exit() => CheckedUser = null;

    public void Report(int code, string message) => callback!(code, message);
}
