using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Turrets;

namespace Amalgo.UI;

/// <summary>
/// One content in a list (the catalogue, a run's recipes, the challenge's bosses): its icon and name, greyed and
/// nameless while locked.
/// Choosing it clicks; a kind opens its tips when switched on and closes all tips when switched off.
/// </summary>
public abstract class ItemSlot : Component
{
    public static readonly Color LockedName = new(0.5f, 0.5f, 0.5f, 1);

    public ContentAttribute? contenAtt { get; private set; }

    public Image icon { get; private set; } = null!;

    public Label nameTxt { get; private set; } = null!;

    public Color normalColor { get; set; } = Theme.Text;

    public Color lockColor { get; set; } = new(0.25f, 0.28f, 0.36f, 1);

    public Node lockIcon { get; private set; } = null!;

    public bool isLock { get; private set; }

    /// <summary>The run grants this content (a weekly recipe): it shows as available whatever the player has earned.</summary>
    public bool Granted { get; set; }

    public Toggle m_Toggle { get; private set; } = null!;

    /// <summary>A slot of a kind: a card that is a toggle, with its icon, name and lock.</summary>
    public static T Create<T>(Node parent)
        where T : ItemSlot, new()
    {
        UiRect rect = UiRect.Create(parent, typeof(T).Name).SetSize(150, 180);
        Image face = rect.Node.Add<Image>();
        face.Panel = Theme.CardStyle;
        Toggle toggle = CardToggle(face);
        Image picture = Hud.Icon(rect.Node, "", 96);
        picture.Rect.Anchor(Align.Top, 0, 16);
        Label name = Hud.Text(rect.Node, "", TextKind.Small, 22, Align.Center);
        name.Rect.Anchor(Align.Bottom, 0, 12).SetSize(136, 40);
        name.Overflow = TextOverflow.Shrink;
        Image lockImage = Hud.Icon(rect.Node, "icons/lock", 40);
        lockImage.Rect.Anchor(Align.Center, 0, 10);
        return Attach<T>(toggle, picture, name, lockImage.Node);
    }

    /// <summary>Makes a card a toggle that is outlined while on; the card's pictures go above the outline.</summary>
    public static Toggle CardToggle(Image face)
    {
        Toggle toggle = face.Node.Add<Toggle>();
        toggle.Target = face;
        Image on = UiRect.Create(face.Node, "Selected").Stretch().Node.Add<Image>();
        on.Panel = Theme.SelectedCardStyle with { Top = Color.Clear, Bottom = Color.Clear };
        on.RaycastTarget = false;
        toggle.Check = on.Node;
        return toggle;
    }

    /// <summary>A slot of a kind on a card that a screen has built in its own look.</summary>
    public static T Attach<T>(Toggle toggle, Image picture, Label name, Node lockImage)
        where T : ItemSlot, new()
    {
        T slot = toggle.Node.Add<T>();
        slot.icon = picture;
        slot.nameTxt = name;
        slot.lockIcon = lockImage;
        slot.m_Toggle = toggle;
        toggle.Changed += slot.OnItemSelect;
        return slot;
    }

    public virtual void SetContent(ContentAttribute attribute, ToggleGroup? group)
    {
        m_Toggle.Group = group;
        contenAtt = attribute;
        isLock = attribute.isLock && !Granted;
        lockIcon.SetActive(isLock);
        icon.Picture = attribute.Icon;
        icon.Color = isLock ? lockColor : Color.White;
        nameTxt.Text = isLock ? "" : GameMultiLang.Text(attribute.Name);
        nameTxt.Color = isLock ? LockedName : normalColor;
    }

    public virtual void OnItemSelect(bool on)
    {
        Sound.Instance?.PlayEffect("Sound_Click");
        if (isLock || contenAtt is null)
        {
            return;
        }

        if (on)
        {
            ShowTips();
        }
        else
        {
            TipsManager.Instance?.HideTips();
        }
    }

    protected abstract void ShowTips();
}

/// <summary>A trap of the catalogue or the unlock bonus.</summary>
public sealed class TrapItemSlot : ItemSlot
{
    protected override void ShowTips()
    {
        if (contenAtt is TrapAttribute trap)
        {
            TipsManager.Instance?.ShowTrapTips(trap, StaticData.RightTipsPos, Node.Get<UiRect>());
        }
    }
}

/// <summary>An enemy kind of the catalogue.</summary>
public sealed class EnemySlot : ItemSlot
{
    protected override void ShowTips()
    {
        if (contenAtt is EnemyAttribute enemy)
        {
            TipsManager.Instance?.ShowEnemyTips([enemy], StaticData.RightTipsPos, Node.Get<UiRect>());
        }
    }
}

/// <summary>A composite or element turret of a list; its tips preview the kind at its top quality.</summary>
public sealed class TurretItemSlot : ItemSlot
{
    StrategyBase? preview;

    /// <summary>
    /// The preview: a composite at quality 3 without recipe elements, an element turret at quality 5, none for a
    /// building. Made when first asked for, as a list of many slots may never open one.
    /// </summary>
    public StrategyBase? m_Strategy => preview ??= contenAtt is TurretAttribute turret ? PreviewOf(turret) : null;

    public override void SetContent(ContentAttribute attribute, ToggleGroup? group)
    {
        base.SetContent(attribute, group);
        preview = null;
    }

    public static StrategyBase? PreviewOf(TurretAttribute turret) => turret.TurretLevels.Count == 0 ? null : turret.StrategyType switch
    {
        StrategyType.Composite => TurretStrategyFactory.FormStrategy(turret, Math.Min(3, turret.TurretLevels.Count), null),
        StrategyType.Element => new ElementStrategy(turret, Math.Min(5, turret.TurretLevels.Count)),
        _ => null,
    };

    /// <summary>The tips stand beside the slot; the other half of the screen is where they go should it be gone.</summary>
    protected override void ShowTips()
    {
        if (m_Strategy is not { } strategy || Node.Get<UiRect>() is not { } rect)
        {
            return;
        }

        RectF r = rect.ScreenRect;
        bool right = r.X + (r.Width / 2) > App.Display.Width / 2f;
        TipsManager.Instance?.ShowTurreTips(strategy, right ? StaticData.LeftTipsPos : StaticData.RightTipsPos, TurretTips.PreviewMode, rect);
    }
}

/// <summary>A technology of a list.</summary>
public sealed class TechSlot : ItemSlot
{
    public Technology? m_Tech { get; private set; }

    public override void SetContent(ContentAttribute attribute, ToggleGroup? group)
    {
        base.SetContent(attribute, group);
        m_Tech = attribute is TechAttribute tech ? TechnologyFactory.GetTech(tech.TechName) : null;
    }

    protected override void ShowTips()
    {
        if (m_Tech is { } tech)
        {
            TipsManager.Instance?.ShowTechInfoTips(tech, StaticData.RightTipsPos, Node.Get<UiRect>());
        }
    }
}
