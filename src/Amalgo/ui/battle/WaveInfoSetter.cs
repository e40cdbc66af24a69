/*
 * Joins the wave row, a divider line and the boss display inside one box. Create builds the three
 * in that order, stores them on the component and then clears the preview. SetWaveInfo passes its
 * arguments on to the two holders and decides by itself only whether the divider shows.
 */
using Amalgo.Data;

namespace Amalgo.UI;

/// <summary>The preview in the wave box: one icon a sequence of the coming wave, then the next boss.</summary>
public sealed class WaveInfoSetter : Component
{
    Node? divider;

    public WaveInfoHolder waveHolder { get; private set; } = null!;

    public BossInfoHolder bossHolder { get; private set; } = null!;

    public static WaveInfoSetter Create(Node box)
    {
        WaveInfoHolder waves = WaveInfoHolder.Create(box);
        Image line = UiRect.Create(box, "Divider").SetSize(2, 44).Node.Add<Image>();
        line.Color = Theme.Brass with { A = 0.5f };
        line.RaycastTarget = false;
        BossInfoHolder boss = BossInfoHolder.Create(box);
        WaveInfoSetter setter = box.Add<WaveInfoSetter>();
        setter.waveHolder = waves;
        setter.bossHolder = boss;
        setter.divider = line.Node;
        // Runs after the holders and the divider are stored, because SetWaveInfo uses them; the
        // preview starts with no wave, no boss and no divider.
        setter.SetWaveInfo([], null, 0);
        return setter;
    }

    public void SetWaveInfo(IReadOnlyList<EnemyAttribute> sequences, EnemyAttribute? nextBoss, int nextBossWave)
    {
        waveHolder.SetWaveInfo(sequences);
        bossHolder.SetBossInfo(nextBoss, nextBossWave);
        // The line needs something on both sides: three sequences without a next boss leave it
        // hidden.
        divider?.SetActive(sequences.Count > 0 && nextBoss is not null);
    }

    /// <summary>The record of an enemy kind.</summary>
    public static EnemyAttribute? Find(EnemyType type)
    {
        // A linear search over the loaded enemies; the first match wins, and a type without a
        // record gives null.
        foreach (EnemyAttribute att in ContentLibrary.Current.Enemies.Values)
        {
            if (att.EnemyType == type)
            {
                return att;
            }
        }

        return null;
    }
}
