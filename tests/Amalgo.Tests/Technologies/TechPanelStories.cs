/*
 * Plays one offer from start to end through clicks on the real buttons, where the other tests
 * mostly call the panel's methods. The offer comes from preparing wave six, and the refresh, the
 * fold and the pick follow in the order a player would use them.
 */
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Tests.Interface;
using static Amalgo.Tests.Technologies.TechField;

namespace Amalgo.Tests.Technologies;

/// <summary>The panel played with the pointer, as a player does.</summary>
public sealed class TechPanelStories
{
    [Fact]
    public void A_player_refreshes_folds_takes_a_card_and_sees_it_on_the_list()
    {
        using TechField field = Start();
        GameRes.CurrentWave = 5;
        Gm.PrepareNextWave();
        field.Seconds(0.5f);

        field.Run.Click(Panel.refreashBtn);
        Assert.Equal(0, GameRes.FreeRefreshTech);
        Assert.Equal(3, TechnologySystem.PickingTechs.Count);

        field.Run.Click(Panel.foldBtn);
        Assert.False(Panel.selectParent.ActiveSelf);
        field.Run.Click(Panel.foldBtn);
        field.Seconds(0.3f);

        Technology taken = Panel.techSelectPanels[1].m_Tech!;
        // The dealt card varies, so the test works out what to expect: a building or mark leaves
        // content in hand and the function bar hidden, while other cards bring the bar back.
        bool places = taken is BuildingTechnology or TechMark;
        field.Run.Click(Panel.techSelectPanels[1].PickBtn);
        field.Seconds(0.5f);

        Assert.Equal([taken], TechnologySystem.GetTechnologies);
        Assert.False(Panel.IsVisible());
        Assert.Equal(!places, Gm.m_FuncUI!.IsVisible());
        field.Run.Click(Gm.m_MainUI!.techBtn);
        Assert.True(Techs.m_TechPanel!.IsVisible());
        Assert.Same(taken, Techs.m_TechPanel.techItems.Single().MyTech);
    }
}
