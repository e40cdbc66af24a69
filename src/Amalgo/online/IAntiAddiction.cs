namespace Amalgo.Online;

/// <summary>
/// The play-time kit as the game uses it. It calls back with a result code whenever it decides: 9002 quit, 1001 log
/// out and in again, 500 the real-name tip.
/// </summary>
public interface IAntiAddiction
{
    void Init(string gameIdentifier, bool useStoreLogin, bool showSwitchAccount, Action<int, string> callback);

    void Startup(string userIdentifier);

    void Exit();
}
