using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.Progress;

/// <summary>
/// The blueprint shop: a row of recipe cards of the battle's composites. The player refreshes them for coins (free
/// every few waves), locks a few so that they survive refreshes, and composes a card whose slots are all filled.
/// </summary>
public sealed partial class BluePrintShopUI : IUserInterface
{
    const float SlideTime = 0.25f;
    const float DealInterval = 0.02f;
    public const string CardName = "BluePrint";

    /// <summary>The cards in shop order.</summary>
    public static List<BluePrintGrid> ShopBluePrints { get; } = [];

    // A refresh draws all its cards at once and shows them one by one, so that a save made meanwhile keeps them all.
    readonly List<AmalgoStrategy> dealing = [];

    public bool isRefreshing { get; private set; }

    /// <summary>The panel is slid in.</summary>
    public bool Showing { get; private set; }

    public bool moving { get; private set; }

    public int CurrentLock { get; private set; }

    public TempWord AmalgoTrigger { get; private set; }

    public int RefreshCost { get; private set; }

    public int Locks { get; private set; }

    public int NextRefreshTurn { get; private set; }

    public int PerfectElementCount { get; private set; }

    public bool ShopBtnActive { get; private set; } = true;

    public override void Initialize()
    {
        CurrentLock = 0;
        AmalgoTrigger = new TempWord(TempWordType.Amalgo, 0);
        ShopBluePrints.Clear();
        BluePrintGrid.SelectingGrid = null;
        BluePrintGrid.AmalgoGrid = null;
        GrantedPlacement.Reset();
        dealing.Clear();
        isRefreshing = false;
        moving = false;
        Showing = false;
        perfectInfo?.SetContent(GameMultiLang.Text("PERFECTINFO"));
        SetActive();
        Adaptive();
    }

    public override void Release()
    {
        base.Release();
        ShopBluePrints.Clear();
        BluePrintGrid.SelectingGrid = null;
        BluePrintGrid.AmalgoGrid = null;
        GrantedPlacement.Reset();
        dealing.Clear();
    }

    public void SetRefreshCost(int value)
    {
        RefreshCost = value;
        ShowRefreshCost(value);
    }

    public void SetNextRefreshTurn(int value)
    {
        NextRefreshTurn = value;
        ShowNextRefreshTurn(value);
    }

    public void SetPerfectElementCount(int value)
    {
        PerfectElementCount = value;
        ShowPerfectElementCount(value);
    }

    /// <summary>A challenge battle has no shop: its tab goes, and the panel stays out of sight.</summary>
    public void SetShopBtnActive(bool value)
    {
        ShopBtnActive = value;
        ShopBtnObj?.SetActive(value);
    }

    public void RefreshBtnClick() => GameManager.Instance?.RefreshShop(GameRes.RefreshShopCost);

    /// <summary>Deals new cards for a price: locked cards stay first, the rest are replaced up to the capacity.</summary>
    public void RefreshShop(int cost)
    {
        if (isRefreshing || (cost > 0 && !(GameManager.Instance?.ConsumeMoney(cost) ?? false)))
        {
            return;
        }

        if (BluePrintGrid.SelectingGrid is { } selected)
        {
            selected.OnBluePrintDeselect();
            BluePrintGrid.SelectingGrid = null;

            // The card may leave the shop; its tips would offer to combine what is gone.
            UI.TipsManager.Instance?.HideTips();
        }

        BluePrintGrid.AmalgoGrid = null;
        int lockNum = 0;
        foreach (BluePrintGrid card in ShopBluePrints.ToArray())
        {
            if (card.IsLock)
            {
                lockNum++;
            }
            else
            {
                RemoveGrid(card);
            }
        }

        GameEvents.Instance?.TutorialTrigger(Tutorial.TutorialType.RefreshBtnClick);
        isRefreshing = true;
        for (int i = 0; i < GameRes.ShopCapacity - lockNum; i++)
        {
            if (ConstructHelper.GetRandomAmalgoStrategy() is { } strategy)
            {
                dealing.Add(strategy);
            }
        }

        StartRoutine(Deal());
    }

    System.Collections.IEnumerator Deal()
    {
        while (dealing.Count > 0)
        {
            AmalgoStrategy strategy = dealing[0];
            dealing.RemoveAt(0);
            AddBluePrint(strategy);
            yield return Wait.Seconds(DealInterval);
        }

        isRefreshing = false;
    }

    public BluePrintGrid AddBluePrint(AmalgoStrategy strategy)
    {
        BluePrintGrid card = ObjectPool.Required.Spawn(BluePrintGrid.Template);
        card.Node.SetParent(shopContent ?? m_RootUI ?? Node, false);
        card.Node.LocalScale = Vector3.One;
        card.SetElements(this, strategy);
        card.ShowLockBtn(CurrentLock < GameRes.LockCount);
        ShopBluePrints.Add(card);
        NameCards();
        return card;
    }

    public void RemoveGrid(BluePrintGrid card)
    {
        if (ShopBluePrints.Remove(card))
        {
            ObjectPool.Required.UnSpawn(card);
            NameCards();
        }
    }

    /// <summary>Cards are named by their place in the row, so that a lesson can point at "BluePrint0".</summary>
    static void NameCards()
    {
        for (int i = 0; i < ShopBluePrints.Count; i++)
        {
            ShopBluePrints[i].Node.Name = CardName + i;
        }
    }

    public void OnLockGrid(bool value)
    {
        if (value)
        {
            CurrentLock++;
            if (CurrentLock >= GameRes.LockCount)
            {
                foreach (BluePrintGrid card in ShopBluePrints)
                {
                    if (!card.IsLock)
                    {
                        card.ShowLockBtn(false);
                    }
                }
            }

            return;
        }

        CurrentLock--;
        if (CurrentLock < GameRes.LockCount)
        {
            foreach (BluePrintGrid card in ShopBluePrints)
            {
                card.ShowLockBtn(true);
            }
        }
    }

    /// <summary>The lock allowance changed: locks beyond it are given up, first cards first.</summary>
    public void ShowAllLock(int count)
    {
        count = Math.Max(0, count);
        Locks = count;
        if (CurrentLock < count)
        {
            foreach (BluePrintGrid card in ShopBluePrints)
            {
                card.ShowLockBtn(true);
            }

            return;
        }

        int excess = CurrentLock - count;
        foreach (BluePrintGrid card in ShopBluePrints)
        {
            if (count == 0 || !card.IsLock)
            {
                card.ClearLock();
                card.ShowLockBtn(false);
            }
            else if (excess > 0)
            {
                card.ClearLock();
                card.ShowLockBtn(false);
                excess--;
            }
        }

        CurrentLock = count;
    }

    /// <summary>Composes a card (the battle is already placing): material consumed, composite handed over, card gone.</summary>
    public void AmalgoBluePrint(BluePrintGrid card)
    {
        card.Strategy.AmalgoTurret();
        RemoveGrid(card);
        CheckAllBluePrint();
        UI.TipsManager.Instance?.HideTips();
        BluePrintGrid.AmalgoGrid = card;
        GameEvents.Instance?.TempWordTrigger(AmalgoTrigger);
    }

    public void CheckAllBluePrint()
    {
        foreach (BluePrintGrid card in ShopBluePrints)
        {
            card.CheckElements();
        }
    }

    public void PreviewComposition(bool show, ElementType element, int quality)
    {
        foreach (BluePrintGrid card in ShopBluePrints)
        {
            card.PreviewElement(show, (int)element, quality);
        }
    }

    public void ShopBtnClick()
    {
        LevelAttribute? level = LevelManager.Instance?.CurrentLevel;
        if (level is { ModeType: ModeType.Challenge } or { ModeType: ModeType.Standard, Level: 0 })
        {
            return;
        }

        GameEvents.Instance?.TutorialTrigger(Tutorial.TutorialType.ShopBtnClick);
        if (moving)
        {
            return;
        }

        StartRoutine(Slide());
        Showing = !Showing;
        if (Showing)
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    System.Collections.IEnumerator Slide()
    {
        moving = true;
        yield return Wait.Seconds(SlideTime);
        moving = false;
    }

    /// <summary>The cards of a saved battle come back, unlocked.</summary>
    public void LoadSaveGame()
    {
        foreach (BlueprintStruct saved in LevelManager.Required.LastGameSave.SaveBluePrints ?? [])
        {
            if (saved.Name is null
                || ConstructHelper.GetSpecificStrategyByString(saved.Name, saved.ElementRequirements ?? [], saved.QualityRequirements ?? [], 1) is not { } strategy)
            {
                continue;
            }

            strategy.AddElementSkill(TurretSkillFactory.GetElementSkill(saved.ElementRequirements ?? []));
            AddBluePrint(strategy);
        }
    }

    /// <summary>The cards as the battle save keeps them, in shop order, those still being dealt too; locks are not kept.</summary>
    public List<BlueprintStruct> SaveBluePrints()
    {
        List<BlueprintStruct> list = [];
        foreach (BluePrintGrid card in ShopBluePrints)
        {
            list.Add(card.Save());
        }

        foreach (AmalgoStrategy strategy in dealing)
        {
            list.Add(BluePrintGrid.Save(strategy));
        }

        return list;
    }

    public void RemoveUnlockedRecipes()
    {
        foreach (BluePrintGrid card in ShopBluePrints.ToArray())
        {
            if (!card.IsLock)
            {
                RemoveGrid(card);
            }
        }
    }
}
