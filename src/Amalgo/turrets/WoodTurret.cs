namespace Amalgo.Turrets;

/// <summary>
/// The wood turret streams: one bullet per shot whatever its target count, flying along the aim to the edge of its
/// range, with its look and looped sound lasting while anything is in range and it is not frozen.
/// </summary>
public sealed class WoodTurret : ElementTurret
{
    /// <summary>The stream's look and sound are on.</summary>
    public bool isPlayingAudio { get; private set; }

    public override bool GameUpdate()
    {
        UpdateStream();
        return base.GameUpdate();
    }

    void UpdateStream()
    {
        if (Activated && targetList.Count > 0)
        {
            if (!isPlayingAudio)
            {
                HoldFlash = true;
                isPlayingAudio = true;
                PlayAudio(ShootClip, true);
            }
        }
        else if (isPlayingAudio)
        {
            EndStream();
            StopLoop();
        }
    }

    public override void Shoot()
    {
        // Jittered sideways, and aimed at the range's edge rather than at the target.
        Vector2 right = new(shootPoint.Right.X, shootPoint.Right.Y);
        Vector2 at = shootPoint.Position2 + (right * Chance.Rules.Range(-0.02f, 0.02f));
        Vector2 d = at - Node.Position2;
        d = d.Length() < 1e-5f ? Vector2.Zero : Vector2.Normalize(d);
        SpawnBullet(at).Initialize(this, target[0], shootPoint.Position2 + (d * (Strategy!.FinalRange + 0.25f)));
    }

    public override void OnUnSpawn()
    {
        EndStream();
        base.OnUnSpawn();
    }

    public override void TurnClear()
    {
        base.TurnClear();
        EndStream();
    }

    void EndStream()
    {
        isPlayingAudio = false;
        HoldFlash = false;
    }
}
