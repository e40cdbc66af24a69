/*
 * Deals a row of three challenge choices to the technology panel and checks how the choice is
 * closed, by a card or by the skip. The tests start through InChallenge, which puts a challenge
 * level in place before GetCurrentChoices receives the row built by Row.
 * GameRes.ChallengeChoicePicked then tells whether the choice is settled: it stays false while
 * granted content is in hand and turns true when a card pays, its content lands or the skip is
 * taken. TechSelectPanel.PlacingChoice is true during that placement and false again after it ends
 * either way.
 */
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Tests.Support;
using Amalgo.UI;
using static Amalgo.Tests.Technologies.TechField;

namespace Amalgo.Tests.Technologies;

/// <summary>The same panel showing a challenge choice: cards from the level's data and a skip that pays.</summary>
public sealed class ChoiceCardTests
{
    /// <summary>
    /// The order is relied on by index: card 0 is the technology, card 1 the trap and card 2 the
    /// turret. An abnormal value of 1 leaves the technology with CanAbnormal set, as the first test
    /// checks.
    /// </summary>
    static ChallengeChoice Row(string tech, int abnormal) => new([
        new Choice(ChallengeChoiceType.Technology, tech, [abnormal]),
        new Choice(ChallengeChoiceType.Trap, "STUNTRAP", []),
        new Choice(ChallengeChoiceType.Turret, "SNIPER", [0, 2, 3]),
    ]);

    /// <summary>
    /// The battle is started first, in the default mode, and its level replaced afterwards, so the
    /// level must be set before a row is dealt.
    /// </summary>
    static TechField InChallenge()
    {
        TechField field = Start();
        LevelManager.Required.CurrentLevel = new LevelAttribute { ModeType = ModeType.Challenge, ModeID = 999, Wave = 30 };
        return field;
    }

    [Fact]
    public void A_choice_row_deals_a_technology_a_trap_and_a_turret_with_a_skip_instead_of_the_refresh()
    {
        using TechField field = InChallenge();
        Panel.GetCurrentChoices(Row("TECHCOMBAT", 1));
        TechSelectPanel[] cards = Panel.techSelectPanels;

        Assert.True(Panel.IsVisible());
        Assert.False(GameRes.ChallengeChoicePicked);
        Assert.Equal(
            [ChallengeChoiceType.Technology, ChallengeChoiceType.Trap, ChallengeChoiceType.Turret],
            cards.Select(c => c.choiceType));
        Assert.True(Tech(TechnologyName.TECHCOMBAT).CanAbnormal);
        Assert.True(cards[0].WarningBtn.Node.ActiveSelf);
        Assert.Equal(GameRun.Text("STUNTRAP"), cards[1].selectNameTxt.Text);
        Assert.Equal(Amalgo.Enemies.KindTexts.Trap("STUNTRAP"), cards[1].desTxt.Text);
        // A brace left in the text would be a placeholder that was not filled in.
        Assert.DoesNotContain("{", cards[1].desTxt.Text);
        Assert.True(cards[2].choiceElement.Node.ActiveSelf);
        Assert.False(Panel.refreashBtn.Node.ActiveSelf);
        Assert.True(Panel.skipBtn.Node.ActiveSelf);
    }

    [Fact]
    public void Skipping_a_choice_pays_a_hundred_and_counts_the_skip()
    {
        using TechField field = InChallenge();
        Panel.GetCurrentChoices(Row("TECHMONEY", 0));
        int coins = GameRes.Coin;
        int skips = GameRes.SkipTimes;

        Panel.SkipChoices();

        // The pay is 100 scaled by CoinAdjust and rounded to whole coins, so a factor of 1.2 would
        // give 120.
        Assert.Equal(coins + (int)Math.Round(100 * GameRes.CoinAdjust), GameRes.Coin);
        Assert.Equal(skips + 1, GameRes.SkipTimes);
        Assert.True(GameRes.ChallengeChoicePicked);
        Assert.False(Panel.IsVisible());
    }

    [Fact]
    public void A_technology_card_of_a_choice_that_grants_a_building_is_withdrawn_with_its_placement()
    {
        using TechField field = InChallenge();
        Panel.GetCurrentChoices(Row("TECHPRISM", 0));

        Panel.techSelectPanels[0].OnSelected();
        Assert.True(TechSelectPanel.PlacingChoice);
        field.Hold().UndoShape();
        // The panel comes back over some frames, so its state is read after a wait.
        field.Seconds(0.4f);

        Assert.True(Panel.IsVisible());
        Assert.Equal(ChallengeChoiceType.Technology, Panel.techSelectPanels[0].choiceType);
        Assert.Empty(TechnologySystem.GetTechnologies);
        Assert.False(TechSelectPanel.PlacingChoice);
        Assert.False(GameRes.ChallengeChoicePicked);

        // The same card is picked again to prove that the withdrawal left it usable; this time the
        // content is confirmed and the choice closes.
        Panel.techSelectPanels[0].OnSelected();
        field.Hold().ConfirmShape();
        field.Seconds(0.5f);

        Assert.True(GameRes.ChallengeChoicePicked);
        Assert.Equal([TechnologyName.TECHPRISM], Names(TechnologySystem.GetTechnologies));
        Assert.Single(Gm.amalgoTurrets.Behaviors);
    }

    [Fact]
    public void A_choice_card_that_pays_confirms_the_choice_at_once()
    {
        using TechField field = InChallenge();
        Panel.GetCurrentChoices(Row("TECHDIEPROTECT", 0));
        int protect = GameRes.DieProtect;

        // Nothing has to be placed, so the choice is closed within this call and the checks need
        // no wait.
        Panel.techSelectPanels[0].OnSelected();

        Assert.Equal(protect + 1, GameRes.DieProtect);
        Assert.True(GameRes.ChallengeChoicePicked);
        Assert.False(TechSelectPanel.PlacingChoice);
        Assert.False(Panel.IsVisible());
    }

    [Fact]
    public void A_trap_card_closes_its_choice_when_the_trap_lands()
    {
        using TechField field = InChallenge();
        Panel.GetCurrentChoices(Row("TECHMONEY", 0));

        Panel.techSelectPanels[1].OnSelected();
        Assert.True(TechSelectPanel.PlacingChoice);
        field.Hold().ConfirmShape();
        field.Seconds(0.5f);

        Assert.True(GameRes.ChallengeChoicePicked);
        Assert.False(TechSelectPanel.PlacingChoice);
        Assert.False(Panel.IsVisible());
    }
}
