using System.Text.Json.Serialization;
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Turrets;
using Amalgo.UI;

namespace Amalgo.Tutorial;

/// <summary>
/// Something a lesson step does to the battle when it starts or ends. Objects are named as in the scene; a name that
/// no active object has is logged and the step goes on without it.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(ShowGameobject), nameof(ShowGameobject))]
[JsonDerivedType(typeof(ManualSetSquence), nameof(ManualSetSquence))]
[JsonDerivedType(typeof(SetMouseTutorial), nameof(SetMouseTutorial))]
[JsonDerivedType(typeof(PlayMainUIAnim), nameof(PlayMainUIAnim))]
[JsonDerivedType(typeof(PlayFuncUIAnim), nameof(PlayFuncUIAnim))]
[JsonDerivedType(typeof(RectMaskObj), nameof(RectMaskObj))]
[JsonDerivedType(typeof(SetEventPermeaterObj), nameof(SetEventPermeaterObj))]
[JsonDerivedType(typeof(SetGuideIndicatorPos), nameof(SetGuideIndicatorPos))]
[JsonDerivedType(typeof(SetPresetShape), nameof(SetPresetShape))]
[JsonDerivedType(typeof(SetForcePlace), nameof(SetForcePlace))]
[JsonDerivedType(typeof(ShowGuideBook), nameof(ShowGuideBook))]
[JsonDerivedType(typeof(SetTutorial), nameof(SetTutorial))]
[JsonDerivedType(typeof(ShowGuideGirl), nameof(ShowGuideGirl))]
[JsonDerivedType(typeof(GainGold), nameof(GainGold))]
[JsonDerivedType(typeof(AddBluePrint), nameof(AddBluePrint))]
[JsonDerivedType(typeof(RemoveBluePrint), nameof(RemoveBluePrint))]
[JsonDerivedType(typeof(LockKeyboard), nameof(LockKeyboard))]
[JsonDerivedType(typeof(SetTriggerOnce), nameof(SetTriggerOnce))]
[JsonDerivedType(typeof(GainPerfectElement), nameof(GainPerfectElement))]
[JsonDerivedType(typeof(CanUndo), nameof(CanUndo))]
public abstract class GuideEvent
{
    public virtual void Trigger()
    {
    }

    /// <summary>The names of scene objects that this event reaches for, so that the content check can find them.</summary>
    public virtual IEnumerable<string> Names() => [];

    /// <summary>The active scene object of that name; when there is none, the fault is logged and none returned.</summary>
    protected static Node? Named(string name)
    {
        Node? node = World.Current.Find(name);
        if (node is null)
        {
            Log.Warn($"引导事件找不到物体: {name}");
        }

        return node;
    }
}

/// <summary>Shows objects at full size and hides others by shrinking them to nothing.</summary>
public sealed class ShowGameobject : GuideEvent
{
    public List<string> ShowList { get; init; } = [];

    public List<string> HideList { get; init; } = [];

    public override void Trigger()
    {
        foreach (string name in ShowList)
        {
            Named(name)?.LocalScale = Vector3.One;
        }

        foreach (string name in HideList)
        {
            Named(name)?.LocalScale = Vector3.Zero;
        }
    }

    public override IEnumerable<string> Names() => [.. ShowList, .. HideList];
}

/// <summary>Replaces the coming wave with one sequence of a kind, a strength and a wave number.</summary>
public sealed class ManualSetSquence : GuideEvent
{
    public EnemyType EnemyType { get; init; }

    public float Stage { get; init; }

    public int Wave { get; init; }

    public override void Trigger() => GameManager.Instance?.ManualSetSequence(EnemyType, Stage, Wave);
}

/// <summary>Whether the camera moves, and whether dragging and zooming are being taught.</summary>
public sealed class SetMouseTutorial : GuideEvent
{
    public bool MoveAble { get; init; }

    public bool MoveTurorial { get; init; }

    public bool SizeTutorial { get; init; }

    public override void Trigger()
    {
        if (GameManager.Instance is { } gm)
        {
            gm.SetCamMovable(MoveAble);
            gm.SetMoveTutorial(MoveTurorial);
            gm.SetSizeTutorial(SizeTutorial);
        }
    }
}

/// <summary>Shows or hides a box of the top bar: 0 coins, 1 life, 2 the wave.</summary>
public sealed class PlayMainUIAnim : GuideEvent
{
    public int PartID { get; init; }

    public string Key { get; init; } = "Show";

    public bool Value { get; init; }

    public override void Trigger() => MainUI.PlayMainUIAnim(PartID, Key, Value);
}

/// <summary>Shows or hides a build button: 0 draw, 1 next wave, 2 system.</summary>
public sealed class PlayFuncUIAnim : GuideEvent
{
    public int PartID { get; init; }

    public string Key { get; init; } = "Show";

    public bool Value { get; init; }

    public override void Trigger() => FuncUI.PlayFuncUIAnim(PartID, Key, Value);
}

/// <summary>Spotlights an object after a delay, or puts the spotlight out.</summary>
public sealed class RectMaskObj : GuideEvent
{
    public bool Show { get; init; }

    public string RectName { get; init; } = "";

    public float DelayTime { get; init; }

    public override void Trigger()
    {
        if (GuideGirlSystem.Instance is not { } guide)
        {
            return;
        }

        if (!Show)
        {
            guide.SetRectMaskObj(null, DelayTime);
        }
        else if (DelayTime > 0)
        {
            guide.m_RectMaskController.SetTarget(RectName, DelayTime);
        }
        else
        {
            guide.SetRectMaskObj(Named(RectName), 0);
        }
    }

    public override IEnumerable<string> Names() => Show ? [RectName] : [];
}

/// <summary>Lets presses through to one object alone, or lifts the blocker.</summary>
public sealed class SetEventPermeaterObj : GuideEvent
{
    public bool Show { get; init; }

    public string ObjName { get; init; } = "";

    public override void Trigger() => GuideGirlSystem.Instance?.SetEventPermeaterTarget(Show ? Named(ObjName) : null);

    public override IEnumerable<string> Names() => Show ? [ObjName] : [];
}

/// <summary>Points at an object, or takes the pointer away.</summary>
public sealed class SetGuideIndicatorPos : GuideEvent
{
    public bool Show { get; init; }

    public string ObjName { get; init; } = "";

    public override void Trigger() => GuideGirlSystem.Instance?.SetGuideIndicator(Show, Show ? Named(ObjName) : null);

    public override IEnumerable<string> Names() => Show ? [ObjName] : [];
}

/// <summary>The next draw offers this shape in that slot.</summary>
public sealed class SetPresetShape : GuideEvent
{
    public required ShapeInfo PresetShape { get; init; }

    public int ShapeSlot { get; init; }

    public override void Trigger() => GameRes.PreSetShape[ShapeSlot] = PresetShape;
}

/// <summary>The next placement must land at this cell, facing this way, where the markers show.</summary>
public sealed class SetForcePlace : GuideEvent
{
    public required ForcePlace ForcePlace { get; init; }

    public override void Trigger() => GameRes.ForcePlace = ForcePlace;
}

public sealed class ShowGuideBook : GuideEvent
{
    public int PageID { get; init; }

    public override void Trigger() => GuideGirlSystem.Instance?.ShowGuideBook(PageID);
}

/// <summary>The lessons are over: no more steps are taken, and the guide's remarks are heard again.</summary>
public sealed class SetTutorial : GuideEvent
{
    public override void Trigger() => Game.Instance?.Tutorial = false;
}

/// <summary>Brings the guide in at a place (0 lower centre, 1 lower left), or sends her away.</summary>
public sealed class ShowGuideGirl : GuideEvent
{
    public bool Show { get; init; }

    public int PosID { get; init; }

    public override void Trigger() => GuideGirlSystem.Instance?.ShowGuideGirl(Show, PosID);
}

/// <summary>A gift of coins, apart from what the battle counts as earned.</summary>
public sealed class GainGold : GuideEvent
{
    public int Amount { get; init; }

    public override void Trigger() => GameRes.Coin = GameRes.Coin + Amount;
}

/// <summary>Puts a blueprint of a composite with these slot elements and qualities into the shop.</summary>
public sealed class AddBluePrint : GuideEvent
{
    public string TurretName { get; init; } = "";

    public List<int> Elements { get; init; } = [];

    public List<int> Qualities { get; init; } = [];

    public override void Trigger()
    {
        if (ConstructHelper.GetSpecificStrategyByString(TurretName, Elements, Qualities, 1) is not { } strategy)
        {
            Log.Warn($"引导事件找不到合成塔: {TurretName}");
            return;
        }

        strategy.AddElementSkill(TurretSkillFactory.GetElementSkill(Elements));
        GameManager.Instance?.AddBluePrint(strategy);
    }
}

public sealed class RemoveBluePrint : GuideEvent
{
    public int ID { get; init; }

    public override void Trigger() => GameManager.Instance?.RemoveBluePrint(ID);
}

/// <summary>Holds the keyboard shortcuts off while a lesson wants the pointer.</summary>
public sealed class LockKeyboard : GuideEvent
{
    public bool IsLock { get; init; }

    public override void Trigger() => StaticData.LockKeyboard = IsLock;
}

/// <summary>Marks a step as seen, so that a first-time condition on the same key fails from now on.</summary>
public sealed class SetTriggerOnce : GuideEvent
{
    public string TriggerKey { get; init; } = "";

    public int Value { get; init; }

    public override void Trigger()
    {
        App.Prefs.SetInt(TriggerKey, Value);

        // Written at once: nothing else may save the store before the program ends.
        Preferences.Save();
    }
}

public sealed class GainPerfectElement : GuideEvent
{
    public int Amount { get; init; }

    public override void Trigger() => GameManager.Instance?.GainPerfectElement(Amount);
}

/// <summary>Whether a placement may be taken back.</summary>
public sealed class CanUndo : GuideEvent
{
    public bool canUndo { get; init; }

    public override void Trigger() => StaticData.CanUndo = canUndo;
}
