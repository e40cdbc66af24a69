/*
 * Checks that the board highlights only composites that can still take an element skill, and that
 * switching the highlight off clears both the tile list and the effects. One turret with room and
 * one filled up stand side by side.
 */
using Amalgo.Board;
using Amalgo.Tests.Turrets;
using Amalgo.Turrets;

namespace Amalgo.Tests.Composites;

public sealed class SlotHighlightTests
{
    [Fact]
    public void Only_composites_with_room_for_another_element_skill_light_up_and_all_go_out_again()
    {
        using TurretField field = TurretField.Start();
        AmalgoTurret roomy = field.Land("SNIPER", 3, 3);
        AmalgoStrategy crowded = TurretStrategyFactory.FormStrategy(CompositeField.Kind("MORTAR"), 1, null);
        // A composite has room while its skill count is no greater than its slot count, so the
        // loop runs one past it. With three slots it stops at four skills.
        while (crowded.TurretSkills.Count <= crowded.ElementSKillSlot)
        {
            crowded.AddElementSkill(new GoldTriple());
        }

        AmalgoTurret full = field.Land(crowded, -3, 3);
        Assert.True(roomy.SkillCount <= roomy.ElementSkillSlot);
        BoardSystem board = BoardSystem.Current!;

        board.HighlightEmptySlotTurrets(true);
        Assert.Equal([roomy.m_gameTile!], board.PreviewSlotTiles);
        Assert.True(roomy.m_gameTile!.hightLightEffect!.ActiveSelf);
        Assert.False(full.m_gameTile!.hightLightEffect!.ActiveSelf);

        board.HighlightEmptySlotTurrets(false);
        Assert.Empty(board.PreviewSlotTiles);
        Assert.False(roomy.m_gameTile.hightLightEffect.ActiveSelf);
    }
}
