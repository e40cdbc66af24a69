namespace Amalgo.Turrets;

/// <summary>
/// A turret that breathes an area in front of it: each shot hits every enemy within reach of the area at once. The
/// area glows and its sound loops while anything is in range.
/// </summary>
public abstract class AreaShooter : RecipeAmalgo
{
    public FirerArea fireArea { get; private set; } = null!;

    SpriteRenderer areaLook = null!;
    bool streaming;

    protected override void Awake()
    {
        base.Awake();
        Node area = Node.Find("RotPoint/Area")!;
        fireArea = area.Require<FirerArea>();
        areaLook = area.Require<SpriteRenderer>();
    }

    public override bool GameUpdate()
    {
        bool on = IsAttacking;
        if (on != streaming)
        {
            streaming = on;
            areaLook.Node.SetActive(on);
            if (on)
            {
                PlayAudio(ShootClip, true);
            }
            else
            {
                StopLoop();
            }
        }

        if (on)
        {
            float flicker = 0.65f + (0.3f * Chance.Looks.Value);
            areaLook.Color = areaLook.Color with { A = flicker };
        }

        return base.GameUpdate();
    }

    public override void Shoot()
    {
        if (target.Count > 0)
        {
            fireArea.Initialize(this, target[0], null);
        }
    }

    public override void TurnClear()
    {
        base.TurnClear();
        streaming = false;
        areaLook.Node.SetActive(false);
    }

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        streaming = false;
        areaLook.Node.SetActive(false);
    }
}

public sealed class Chiller : AreaShooter;

public sealed class Firer : AreaShooter;
