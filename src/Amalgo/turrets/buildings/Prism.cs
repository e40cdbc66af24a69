using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>A slowly turning beam: every bullet that crosses it hits harder.</summary>
public sealed class Prism : BuildingContent
{
    public const float BeamLength = 2.5f;

    public float RotSpeed => 180;

    public override bool GameUpdate()
    {
        bool keep = base.GameUpdate();
        rotTrans.Rotate(-RotSpeed * Time.DeltaTime);
        return keep;
    }

    public override void RotateTowards()
    {
    }

    /// <summary>The beam: a long trigger on the rotating part, across which bullets pass.</summary>
    internal static void AddBeam(Node node)
    {
        Node beam = node.Find("RotPoint")!.AddChild("Beam");
        // Bullets meet the default layer, where board lines lie too.
        beam.Layer = Layers.Default;
        beam.LocalPosition = new Vector3(0, BeamLength / 2, 0);
        beam.Add(new SpriteRenderer
        {
            Picture = "shots/laser-beam",
            SortingLayer = SortingLayers.Effects,
            Size = new Vector2(0.25f, BeamLength),
            Color = new Color(0.8f, 0.9f, 1f, 0.55f),
            Blend = BlendMode.Additive,
        });
        beam.Add(new BoxCollider2D { Size = new Vector2(0.2f, BeamLength) });
        beam.Add<PrismDetector>();
    }
}

/// <summary>The prism's beam: a bullet that enters it gains 2 in damage intensify.</summary>
public sealed class PrismDetector : Component, ITriggerHandler
{
    public void OnTriggerEnter(Collider2D self, Collider2D other)
    {
        if (other.Get<Bullet>() is { } bullet)
        {
            bullet.bulletDamageIntensify += 2;
        }
    }

    public void OnTriggerExit(Collider2D self, Collider2D other)
    {
    }

    public void SetSize(float size) => Node.LocalScale = Node.LocalScale with { Y = size + 1 };
}
