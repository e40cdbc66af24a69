/*
 * Maps each composite kind to a template that builds its node tree. The table is filled once, when
 * the class is initialised, and TemplateOf reads from it. Make wraps the shared steps: the common
 * turret parts, then an optional extra step for kinds that need more, then the turret component
 * itself. AddBlade and AddArea are such extra steps, and both hang a child under RotPoint, which
 * must already exist.
 */
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>The templates of the composite kinds and buildings: the turret parts, and what each kind adds to them.</summary>
public abstract partial class AmalgoTurret
{
    static readonly Dictionary<AmalgoTurretName, Template<AmalgoTurret>> Templates = new()
    {
        [AmalgoTurretName.Sniper] = Make<Sniper>(),
        [AmalgoTurretName.Rapider] = Make<Rapider>(),
        [AmalgoTurretName.Constructor] = Make<Constructor>(),
        [AmalgoTurretName.Scatter] = Make<Scatter>(),
        [AmalgoTurretName.Mortar] = Make<Mortar>(),
        [AmalgoTurretName.Rotary] = Make<Rotary>(),
        [AmalgoTurretName.Ultra] = Make<Ultra>(),
        [AmalgoTurretName.Snow] = Make<Snow>(),
        [AmalgoTurretName.Coordinator] = Make<Coordinator>(),
        [AmalgoTurretName.Boomerrang] = Make<Boomerrang>(AddBlade),
        [AmalgoTurretName.Super] = Make<Super>(),
        [AmalgoTurretName.Core] = Make<Core>(),
        [AmalgoTurretName.Chiller] = Make<Chiller>(node => AddArea(node, "shots/frost-area", new Color(0.6f, 0.9f, 1f, 0.8f))),
        [AmalgoTurretName.Firer] = Make<Firer>(node => AddArea(node, "shots/fire-area", new Color(1f, 0.55f, 0.2f, 0.8f))),
        [AmalgoTurretName.Laser] = Make<Laser>(),
        [AmalgoTurretName.Bombard] = Make<BomBard>(),
        [AmalgoTurretName.Miner] = Make<Miner>(),
        [AmalgoTurretName.Nuclear] = Make<Nuclear>(),
        [AmalgoTurretName.Prism] = Make<Prism>(Prism.AddBeam),
        [AmalgoTurretName.Amplifier] = Make<Amplifier>(),
        [AmalgoTurretName.Teleportor] = Make<Teleportor>(),
        [AmalgoTurretName.Bounty] = Make<Bounty>(),
    };

    /// <summary>The template of a kind; none for a name without a content.</summary>
    public static Template<AmalgoTurret>? TemplateOf(AmalgoTurretName name) => Templates.GetValueOrDefault(name);

    static Template<AmalgoTurret> Make<T>(Action<Node>? extra = null)
        where T : AmalgoTurret, new() =>
        new("Composite-" + typeof(T).Name, node =>
        {
            BuildParts(node);
            extra?.Invoke(node);
            // The component goes on last, because Boomerrang and AreaShooter look up
            // RotPoint/Blade and RotPoint/Area in Awake and need those children in place.
            return node.Add<T>();
        });

    /// <summary>The Boomerang's blade: its own bullet, with the trigger that meets enemies.</summary>
    static void AddBlade(Node node)
    {
        // The name and parent form the path RotPoint/Blade that Boomerrang.Awake searches for, so
        // renaming either means changing both.
        Node blade = node.Find("RotPoint")!.AddChild("Blade");
        blade.Layer = SelfBullet.BladeLayer;
        blade.Add(new SpriteRenderer { Picture = "composites/boomerang-blade", SortingLayer = SortingLayers.Effects, SortingOrder = 3, Size = new Vector2(0.7f, 0.7f) });
        blade.Add(new CircleCollider2D { Radius = 0.3f, IsBody = true });
        blade.Add(new SelfBullet { EffectColor = new Color(0.6f, 1f, 0.5f) });
    }

    /// <summary>The frost or flame area in front of the cannon, lit while the turret attacks.</summary>
    static void AddArea(Node node, string picture, Color color)
    {
        Node area = node.Find("RotPoint")!.AddChild("Area");
        // With a height of 1.6 centred at 1.1, the picture reaches from 0.3 to 1.9 along
        // RotPoint's local Y axis.
        area.LocalPosition = new Vector3(0, 1.1f, 0);
        area.Add(new SpriteRenderer { Picture = picture, SortingLayer = SortingLayers.Effects, SortingOrder = 2, Size = new Vector2(1.6f, 1.6f), Color = color, Blend = BlendMode.Additive });
        area.Add(new FirerArea { EffectColor = color with { A = 1 } });
        // The area starts dark to match AreaShooter, whose streaming flag starts false and which
        // switches the node only when that flag changes.
        area.SetActive(false);
    }
}
