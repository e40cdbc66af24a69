using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>
/// What the two building bases share: nothing may be dropped on them, their landing confirms the offer or choice that
/// granted them, and undoing their placement gives that offer or choice back.
/// </summary>
static class GrantedBuilding
{
    static bool InChallenge => LevelManager.Instance?.CurrentLevel?.ModeType == ModeType.Challenge;

    /// <summary>Placed from a card: the battle is picking and no move is under way (not a restore, not a move).</summary>
    static bool Granting => GameManager.Instance?.OperationState?.StateName == StateName.PickingState && GameRes.SwitchInfo is null;

    public static void Confirm(AmalgoTurret building)
    {
        if (InChallenge && GrantedPlacement.PlacingChoice)
        {
            GameManager.Instance?.ConfirmChoice();
            GrantedPlacement.PlacingChoice = false;
        }
        else if (!building.IsSwitching && Granting)
        {
            GameManager.Instance?.ConfirmTechSelect();
        }
    }

    public static void Undo(AmalgoTurret building)
    {
        if (InChallenge && GrantedPlacement.PlacingChoice)
        {
            GrantedPlacement.PlacingChoice = false;
            ObjectPool.Required.UnSpawn(building);
            GameManager.Instance?.ShowChoices(true, false, false);
            WithdrawTech();
            return;
        }

        GameManager.Instance?.ShowTechSelect(true, false);
        WithdrawTech();
    }

    /// <summary>The technology whose card granted the placement is taken back with it.</summary>
    public static void WithdrawTech()
    {
        if (GrantedPlacement.SelectingTech is { } name)
        {
            GameManager.Instance?.RemoveTech(Progress.TechnologyFactory.GetTech(name));
        }

        GrantedPlacement.SelectingTech = null;
    }
}

/// <summary>A building granted by a technology: it takes no element skills from others, nothing may be dropped on
/// it, and placing or taking it back settles the grant.</summary>
public abstract class GrantedContent : AmalgoTurret
{
    public override bool CanEquip => false;

    public override string TileTag => StaticData.UndropablePoint;

    public override void ContentLandedCheck(Collider2D? hit)
    {
        GrantedBuilding.Confirm(this);
        base.ContentLandedCheck(hit);
    }

    public override void UndoUnSwitching()
    {
        GrantedBuilding.Undo(this);
        base.UndoUnSwitching();
    }
}

/// <summary>Prism and Amplifier: buildings whose stats stay at their level values.</summary>
public abstract class BuildingContent : GrantedContent;

/// <summary>Teleportor and Bounty: buildings that shoot like composites but take no skills from others.</summary>
public abstract class NonRecipeAmalgo : GrantedContent;

public sealed class Amplifier : BuildingContent;

public sealed class Teleportor : NonRecipeAmalgo;

/// <summary>The Bounty fires bounty bullets with the standard shot; its skill pays for the first few each wave.</summary>
public sealed class Bounty : NonRecipeAmalgo;
