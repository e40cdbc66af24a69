using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.UI;

/// <summary>The quality pips of a placed turret with its upgrade and move buttons and their prices.</summary>
public sealed class TurretQualitySetter : Component
{
    public Node[] levelIcons { get; set; } = [];

    public int upgradeCost { get; private set; }

    public int switchCost { get; private set; }

    public RichLabel UpgradeCostValue { get; set; } = null!;

    public RichLabel SwitchTurretTxt { get; set; } = null!;

    public Node UpgradeBtn { get; set; } = null!;

    public TurretTips m_Turrettips { get; set; } = null!;

    /// <summary>Pips to the quality; the price of the next one, or "MAX" at the top. Buildings have neither.</summary>
    public void SetLevel(StrategyBase strategy)
    {
        int rare = strategy.m_Att.Rare;
        if (rare <= 0)
        {
            UpgradeBtn.SetActive(false);
            return;
        }

        UpgradeBtn.SetActive(true);
        for (int i = 0; i < levelIcons.Length; i++)
        {
            levelIcons[i].SetActive(i < strategy.Quality);
        }

        if (strategy.Quality > 2)
        {
            UpgradeCostValue.Text = GameMultiLang.Text("MAX");
            return;
        }

        upgradeCost = AmalgoTurret.UpgradeCostOf(strategy);
        UpgradeCostValue.Text = GameMultiLang.Text("UPGRADE") + "<sprite=7>" + Num.Show(upgradeCost);
    }

    /// <summary>A turret without composite qualities: no pips and no upgrade, only the move.</summary>
    public void HideLevel()
    {
        UpgradeBtn.SetActive(false);
        foreach (Node pip in levelIcons)
        {
            pip.SetActive(false);
        }
    }

    public void SetSwitchCost(int cost)
    {
        switchCost = cost;
        SwitchTurretTxt.Text = GameMultiLang.Text("SWITCHTRAP") + "<sprite=7>" + Num.Show(cost);
    }

    public void UpgradeBtnClick() => m_Turrettips.UpgradeBtnClick();

    /// <summary>Refused while a lesson holds the input, as buying ground is, since no lesson step waits for a move.</summary>
    public void SwitchTurretBtnClick()
    {
        if (StaticData.LockKeyboard)
        {
            MessageLine.Show(GameMultiLang.GetTraduction("TUTORIALPLEASE"));
            return;
        }

        if (m_Turrettips.m_Strategy?.Concrete is { } content)
        {
            GameManager.Instance?.SwitchConcrete(content, switchCost);
        }
    }
}
