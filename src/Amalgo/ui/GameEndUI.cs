using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>The end-of-battle screen. Still lacks its statistics and widgets; it settles the result.</summary>
public sealed class GameEndUI : IUserInterface
{
    public bool? Result { get; private set; }

    public void SetGameResult(bool win)
    {
        Result = win;
        if (LevelManager.Instance is { } lm)
        {
            lm.LevelEnd = true;
            lm.LevelWin = win;
        }
    }
}
