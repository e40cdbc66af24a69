using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>The shell of ice on a frozen enemy, weapon or turret: it forms when spawned and melts away when broken.</summary>
public sealed class FrostEffect : ReusableObject
{
    SpriteRenderer? shell;
    Tween? look;
    Vector3 thawFrom;
    Color thawColor;

    // Made once: the thaw of every shell would otherwise make a new delegate.
    Action? reclaim;

    public static Template<FrostEffect> Template { get; } = new("FrostEffect", Build);

    /// <summary>The frozen look is on.</summary>
    public bool Frost { get; private set; }

    static FrostEffect Build(Node node)
    {
        var sprite = node.Add(new SpriteRenderer { Picture = "bullets/frost-shell", Size = new Vector2(0.9f, 0.9f), SortingLayer = SortingLayers.Effects });
        FrostEffect effect = node.Add<FrostEffect>();
        effect.shell = sprite;
        return effect;
    }

    /// <summary>A shell at a world position.</summary>
    public static FrostEffect Spawn(Vector3 position)
    {
        FrostEffect effect = ObjectPool.Required.Spawn(Template);
        effect.Node.Position = new Vector3(position.X, position.Y, 0);
        return effect;
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        Frost = true;
        Node.LocalScale = Vector3.One;
        if (shell is { } s)
        {
            s.Color = Color.White.WithAlpha(0);
            look = s.ColorTo(Color.White.WithAlpha(0.9f), 0.15f);
        }
    }

    /// <summary>The thaw: the shell swells and fades, then returns to the pool.</summary>
    public void Broke()
    {
        if (!Frost || shell is not { } s)
        {
            return;
        }

        Frost = false;
        look?.Kill();
        thawFrom = Node.LocalScale;
        thawColor = s.Color;
        look = Tweens.Custom(Node, 0.3f, this, static (f, t, _) => f.Thaw(t)).OnComplete(reclaim ??= ReclaimFrost);
    }

    void Thaw(float t)
    {
        Node.LocalScale = thawFrom * (1 + (0.3f * t));
        shell!.Color = thawColor.WithAlpha(thawColor.A * (1 - t));
    }

    public void ReclaimFrost()
    {
        if (Node.ActiveSelf)
        {
            ObjectPool.Required.UnSpawn(this);
        }
    }

    public override void OnUnSpawn()
    {
        look?.Kill();
        look = null;
        Frost = false;
        base.OnUnSpawn();
    }
}
