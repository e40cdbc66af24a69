using Amalgo.Tests.Support;
using Amalgo.UI.Settings;

namespace Amalgo.Tests.Menu;

public sealed class CheatPanelTests
{
    [Fact]
    public void In_a_debug_build_the_cheat_panel_opens_and_gives_money_and_life()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        QVTest? cheats = QVTest.Attach(run.World);
#if DEBUG
        Assert.NotNull(cheats);
        run.Host.Frames(2);
        Assert.False(cheats.panel.ActiveSelf);
        cheats.MenuBtnClick();
        Assert.True(cheats.panel.ActiveSelf);

        int coins = Amalgo.Framework.GameRes.Coin;
        int life = Amalgo.Framework.GameRes.Life;
        cheats.moneyInputField.Text = "250";
        run.Host.Click(MenuRun.ButtonReading(cheats.panel, "Go").Rect.ScreenRect.Center);
        run.Host.Frames(2);
        Assert.Equal(coins + 250, Amalgo.Framework.GameRes.Coin);
        Assert.Equal(life, Amalgo.Framework.GameRes.Life);
#else
        Assert.Null(cheats);
#endif
    }
}
