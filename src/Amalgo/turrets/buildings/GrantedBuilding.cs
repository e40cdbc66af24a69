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

    public static void Confirm(AmalgoTurret building)
    {
        if (InChallenge && GrantedPlacement.PlacingChoice)
        {
            GameManager.Instance?.ConfirmChoice();
            GrantedPlacement.PlacingChoice = false;
        }
        else if (!building.IsSwitching)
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
            return;
        }

        // The technology system withdraws the granting technology when it sees the offer again.
        GameManager.Instance?.ShowTechSelect(true, false);
        GrantedPlacement.SelectingTech = null;
    }
}

/// <summary>Prism and Amplifier: buildings whose stats stay at their level values.</summary>
public abstract class BuildingContent : AmalgoTurret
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

/// <summary>Teleportor and Bounty: buildings that shoot like composites but take no skills from others.</summary>
public abstract class NonRecipeAmalgo : AmalgoTurret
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

public sealed class Amplifier : BuildingContent;

public sealed class Teleportor : NonRecipeAmalgo;

/// <summary>The Bounty fires bounty bullets with the standard shot; its skill pays for the first few each wave.</summary>
public sealed class Bounty : NonRecipeAmalgo;
