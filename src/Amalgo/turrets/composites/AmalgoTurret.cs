using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>
/// A composite turret on the board. Landing, it joins the composite list; dropped on another composite, it hands over
/// its element skills and goes. Its record keeps its kind, quality and element skills.
/// </summary>
public abstract partial class AmalgoTurret : TurretContent
{
    public override GameTileContentType ContentType => GameTileContentType.AmalgoTurret;

    public override bool CanEquip => true;

    public override int SkillCount => Strategy?.TurretSkills.Count ?? 0;

    public override int ElementSkillSlot => Strategy?.ElementSKillSlot ?? 0;

    public override string TileTag => StaticData.OnlyAmalgoTag;

    public AmalgoStrategy? Amalgo => Strategy as AmalgoStrategy;

    /// <summary>The pictures of its cannon by quality, when the kind record leaves them out.</summary>
    protected virtual string ArtName => Strategy?.m_Att.AmalgoName switch
    {
        AmalgoTurretName.Boomerrang => "boomerang",
        { } name => name.ToString().ToLowerInvariant(),
        null => "sniper",
    };

    public override void SetGraphic()
    {
        base.SetGraphic();
        if (Strategy is { } s && s.CurrentLevel is not { CannonSprite.Length: > 0 })
        {
            CannonSprite.Picture = $"composites/{ArtName}-{Math.Clamp(s.Quality, 1, 3)}";
        }
    }

    public override void ContentLanded()
    {
        if (GameManager.Instance is { } gm && !gm.amalgoTurrets.Contains(this))
        {
            gm.amalgoTurrets.Add(this);
        }

        m_gameTile?.Node.Tag = TileTag;
        base.ContentLanded();
    }

    /// <summary>Merge into a composite already on the cell, or replace what stood there.</summary>
    public override void ContentLandedCheck(Collider2D? hit)
    {
        ShowLandedEffect();
        GameTile? old = hit?.Get<GameTile>();
        if (old == m_gameTile)
        {
            old = null;
        }

        if (old is { HasContent: true } && old.Content.CanEquip && old.Content is AmalgoTurret other && other.Strategy is { } target && Strategy is { } own)
        {
            for (int i = 1; i < own.TurretSkills.Count; i++)
            {
                if (own.TurretSkills[i] is ElementSkill skill)
                {
                    target.AddElementSkill(skill);
                    skill.OnEquip();
                }
            }

            (old as BasicTile)?.EquipTurret(target.TurretSkills.Count - 1);
            BoardSystem.PreviewEquipTile = null;
            if (m_gameTile is { } mine)
            {
                ObjectPool.Required.UnSpawn(mine);
            }

            Progress.TechnologySystem.OnAmalgo(target);

            return;
        }

        if (old is not null)
        {
            ObjectPool.Required.UnSpawn(old);
        }

        OnLandedCounted();
        (m_gameTile as BasicTile)?.EquipTurret(SkillCount - 1);
        IsSwitching = false;
    }

    /// <summary>A new landing (not a move) counts for the battle.</summary>
    protected virtual void OnLandedCounted()
    {
        if (!IsSwitching)
        {
            GameRes.TotalLandedAmalgo += 1;
            if (Strategy is { } strategy)
            {
                Progress.TechnologySystem.OnAmalgo(strategy);
            }
        }
    }

    public void ShowLandedEffect()
    {
        ParticalControl fx = ObjectPool.Required.Spawn(ParticalControl.Template);
        fx.Node.Position = new Vector3(Node.Position2 + new Vector2(0, 0.2f), -0.4f);
        fx.Play(1.2f, new Color(0.85f, 0.7f, 0.42f), true, false, false);
        Sound.Instance?.PlayEffect("Sound_Landed");
    }

    public override void OnSwitch()
    {
        base.OnSwitch();
        GameManager.Instance?.amalgoTurrets.Remove(this);
    }

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        GameManager.Instance?.amalgoTurrets.Remove(this);
    }

    /// <summary>The price of the next quality; none for buildings and at the top quality.</summary>
    public int? UpgradeCost
    {
        get
        {
            if (Strategy is not { } s || s.m_Att.Rare <= 0 || s.Quality >= 3)
            {
                return null;
            }

            return UpgradeCostOf(s);
        }
    }

    /// <summary>The row of the rarity and the column of the quality, less both discounts, the fraction dropped.</summary>
    public static int UpgradeCostOf(StrategyBase s)
    {
        float k = 1 - GameRes.TurretUpgradeDiscount - s.UpgradeDiscount;
        return (int)(k * StaticData.LevelUpCostPerRare[s.m_Att.Rare - 1, s.Quality - 1]);
    }

    /// <summary>The tips' upgrade button: paid, the turret takes the next quality's values and picture.</summary>
    public bool Upgrade()
    {
        if (UpgradeCost is not { } cost || Strategy is not { } s || !(GameManager.Instance?.ConsumeMoney(cost) ?? false))
        {
            return false;
        }

        s.Quality += 1;
        s.SetQualityValue();
        SetGraphic();
        GenerateRange();
        m_ContentStruct?.Quality = s.Quality;
        ShowLandedEffect();
        return true;
    }

    public override ContentStruct SaveContent()
    {
        ContentStruct s = base.SaveContent();
        StrategyBase? strategy = Strategy;
        s.ContentName = strategy?.m_Att.Name;
        s.Quality = strategy?.Quality ?? 1;
        s.ExtraSlot = strategy?.PrivateExtraSlot ?? 0;
        s.SkillList = [];
        s.ElementsList = [];
        s.IsException = [];
        if (strategy is not null)
        {
            for (int i = 1; i < strategy.TurretSkills.Count; i++)
            {
                if (strategy.TurretSkills[i] is ElementSkill skill)
                {
                    string key = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                    s.SkillList[key] = [.. skill.InitElements];
                    s.ElementsList[key] = [.. skill.Elements];
                    s.IsException[key] = skill.IsException;
                }
            }
        }

        return s;
    }
}

/// <summary>The content of the composites built from recipes; a challenge choice is confirmed when one lands.</summary>
public abstract class RecipeAmalgo : AmalgoTurret
{
    public override void ContentLandedCheck(Collider2D? hit)
    {
        if (LevelManager.Instance?.CurrentLevel?.ModeType == ModeType.Challenge && GrantedPlacement.PlacingChoice)
        {
            GameManager.Instance?.ConfirmChoice();
            GrantedPlacement.PlacingChoice = false;
        }

        base.ContentLandedCheck(hit);
    }

    public override void UndoUnSwitching()
    {
        base.UndoUnSwitching();
        if (LevelManager.Instance?.CurrentLevel?.ModeType == ModeType.Challenge && GrantedPlacement.PlacingChoice)
        {
            GrantedPlacement.PlacingChoice = false;
            ObjectPool.Required.UnSpawn(this);
            GameManager.Instance?.ShowChoices(true, false, false);
            return;
        }

        Strategy?.UndoStrategy();
    }
}
