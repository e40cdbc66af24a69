using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>
/// A short-lived picture that tells what just happened: a coin or perfect element rising from where it was won, the
/// hole an enemy blinks through, the swirl where a weapon is summoned, the crack of armour. It fades and returns to
/// the pool by itself.
/// </summary>
public sealed class Flourish : ReusableObject
{
    SpriteRenderer sprite = null!;
    float age;
    float life;
    float rise;
    float grow;
    float baseSize;
    Color color;

    public static Template<Flourish> Template { get; } = new("Flourish", node =>
    {
        Flourish f = node.Add<Flourish>();
        f.sprite = node.Add(new SpriteRenderer { SortingLayer = SortingLayers.Effects, SortingOrder = 3 });
        return f;
    });

    /// <summary>A picture at a place: it lives for some seconds, rises by some cells and grows by a factor.</summary>
    public static Flourish Spawn(string picture, Vector3 at, float size, Color color, float life, float rise, float grow)
    {
        Flourish f = ObjectPool.Required.Spawn(Template);
        f.Node.Position = new Vector3(at.X, at.Y, -0.5f);
        f.sprite.Picture = picture;
        f.baseSize = size;
        f.color = color;
        f.life = life;
        f.rise = rise;
        f.grow = grow;
        f.age = 0;
        f.Show(0);
        return f;
    }

    public static void Coin(Vector3 at) => Spawn("icons/coin", at + new Vector3(0, 0.2f, 0), 0.45f, Color.White, 0.8f, 0.7f, 1);

    public static void Perfect(Vector3 at) => Spawn("icons/perfect", at + new Vector3(0, 0.2f, 0), 0.6f, Color.White, 1.2f, 0.9f, 1.2f);

    protected override void Update()
    {
        age += Time.DeltaTime;
        if (age >= life)
        {
            ObjectPool.Required.UnSpawn(this);
            return;
        }

        Show(age / life);
    }

    void Show(float t)
    {
        float s = baseSize * (1 + ((grow - 1) * t));
        sprite.Size = new Vector2(s, s);
        sprite.Node.LocalPosition = new Vector3(0, rise * t, 0);
        sprite.Color = color.WithAlpha(color.A * (1 - (t * t)));
    }
}

/// <summary>The hole an enemy blinks through: a violet ring that closes.</summary>
public static class BlinkHole
{
    public static void Spawn(Vector3 at) => Flourish.Spawn("bullets/ring", at, 0.9f, Color.Hex("#B07CFF"), 0.45f, 0, 0.2f);
}
