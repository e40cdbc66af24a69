using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Turrets;
using Amalgo.UI;

namespace Amalgo.Progress;

/// <summary>
/// The technologies of a battle: those acquired, in order, and the cards of the offer that is pending. It applies an
/// acquisition, takes one back when a granted placement is withdrawn, and passes the turn hooks on.
/// </summary>
public sealed class TechnologySystem : IGameSystem
{
    /// <summary>The acquired technologies in acquisition order.</summary>
    public static List<Technology> GetTechnologies { get; } = [];

    /// <summary>The cards of the pending offer; empty when none is.</summary>
    public static List<Technology> PickingTechs { get; } = [];

    /// <summary>The list of acquired technologies on the HUD.</summary>
    public TechListPanel? m_TechPanel { get; set; }

    public override void Initialize()
    {
        base.Initialize();
        GetTechnologies.Clear();
        PickingTechs.Clear();
        m_TechPanel?.Initialize();
    }

    public override void Release()
    {
        base.Release();
        GetTechnologies.Clear();
        PickingTechs.Clear();
        m_TechPanel?.Release();
    }

    public void AddTech(Technology tech)
    {
        GetTechnologies.Add(tech);
        m_TechPanel?.AddTech(tech);
        tech.OnGet();
        TechnologyFactory.BattleTechs.Remove(tech);
    }

    /// <summary>Withdraws an acquired technology; what its acquisition applied stays, and it may be offered again.</summary>
    public void RemoveTech(Technology tech)
    {
        if (!GetTechnologies.Remove(tech))
        {
            return;
        }

        m_TechPanel?.RemoveTech(tech);
        TechnologyFactory.BattleTechs.Add(tech);
    }

    /// <summary>Closes the pending offer; the next one has its free refresh again.</summary>
    public void ConfirmTechSelect()
    {
        PickingTechs.Clear();
        GrantedPlacement.SelectingTech = null;
        GameRes.RefreashTechCost = 100;
        GameRes.FreeRefreshTech = 1;
    }

    public void OnTurnStart()
    {
        for (int i = 0; i < GetTechnologies.Count; i++)
        {
            GetTechnologies[i].OnTurnStart();
        }
    }

    public void OnTurnEnd()
    {
        for (int i = 0; i < GetTechnologies.Count; i++)
        {
            GetTechnologies[i].OnTurnEnd();
        }
    }

    /// <summary>A composite landed (not moved) or merged its skills into another.</summary>
    public static void OnAmalgo(StrategyBase strategy)
    {
        for (int i = 0; i < GetTechnologies.Count; i++)
        {
            GetTechnologies[i].OnAmalgo(strategy);
        }
    }

    public static void OnEquip(StrategyBase strategy)
    {
        for (int i = 0; i < GetTechnologies.Count; i++)
        {
            GetTechnologies[i].OnEquip(strategy);
        }
    }

    public void TechBtnClick()
    {
        if (GetTechnologies.Count == 0)
        {
            MessageLine.Show(GameMultiLang.Text("NOTECH"));
        }
        else if (m_TechPanel?.IsVisible() ?? false)
        {
            m_TechPanel.Hide();
        }
        else
        {
            m_TechPanel?.Show();
        }
    }

    /// <summary>The acquired technologies come back with their effects; the pending cards without theirs.</summary>
    public void LoadSaveGame()
    {
        GameSave save = LevelManager.Required.LastGameSave;
        foreach (TechnologyStruct entry in save.SaveTechnologies ?? [])
        {
            if (Restore(entry) is { } tech)
            {
                AddTech(tech);
            }
        }

        foreach (TechnologyStruct entry in save.SavePickingTechs ?? [])
        {
            if (Restore(entry) is { } tech)
            {
                PickingTechs.Add(tech);
            }
        }
    }

    static Technology? Restore(TechnologyStruct entry)
    {
        if (TechnologyFactory.GetTech((int)entry.TechName) is not { } tech)
        {
            return null;
        }

        tech.IsAbnormal = entry.IsAbnormal;
        tech.CanAbnormal = entry.CanAbnormal;
        tech.SaveValue = entry.TechSaveValue;
        return tech;
    }

    public static List<TechnologyStruct> Save(List<Technology> techs)
    {
        var list = new List<TechnologyStruct>(techs.Count);
        foreach (Technology tech in techs)
        {
            list.Add(new TechnologyStruct
            {
                TechName = tech.TechnologyName,
                IsAbnormal = tech.IsAbnormal,
                TechSaveValue = tech.SaveValue,
                CanAbnormal = tech.CanAbnormal,
            });
        }

        return list;
    }
}
