/*
 * Checks the particle emitter by playing it in a headless host at 60 ticks a second and reading
 * its counters and drawn quads. Make builds the host, camera and emitter; tests set the emission
 * values, call Play, step with Frames, and some use Centres to turn the drawn vertices back into
 * world positions. The cases cover emission and its limits, motion, change over a lifetime,
 * repeatable randomness, pooling and allocation. Chance's streams and App.Pictures are shared
 * state, so the tests that need them seed or swap them first.
 */
namespace Amalgo.Engine.Tests;

public class ParticleEmitterTests
{
    /// <summary>
    /// Pixels per world unit for a 1080 high screen and a camera of size 5.
    /// </summary>
    const float Unit = 108;

    static (HeadlessHost host, ParticleEmitter emitter) Make()
    {
        // The caller owns the returned host and must dispose of it.
        var host = new HeadlessHost();
        host.World.Create("camera").Add<Camera>();
        ParticleEmitter emitter = host.World.Create("sparks").Add<ParticleEmitter>();
        return (host, emitter);
    }

    /// <summary>The centres of the drawn particles, in world units from the origin.</summary>
    static List<Vector2> Centres(HeadlessHost host)
    {
        var centres = new List<Vector2>();
        ReadOnlySpan<Vertex> v = host.Draw().Vertices;
        for (int i = 0; i + 3 < v.Length; i += 4)
        {
            // The mean of four corners is the quad's centre however far the particle has turned.
            // Pixel y runs down, so it is taken from 540 to get world y.
            Vector2 sum = v[i].Position + v[i + 1].Position + v[i + 2].Position + v[i + 3].Position;
            centres.Add(new Vector2(((sum.X / 4) - 960) / Unit, (540 - (sum.Y / 4)) / Unit));
        }

        return centres;
    }

    [Fact]
    public void A_burst_lives_out_its_lifetimes_and_then_the_effect_is_over()
    {
        (HeadlessHost host, ParticleEmitter sparks) = Make();
        using HeadlessHost _ = host;
        sparks.Burst = 12;
        sparks.Lifetime = (0.25f, 0.5f);
        sparks.Spread = 360;

        sparks.Play();
        // The burst is born within Play itself, before any tick has run.
        Assert.Equal(12, sparks.ParticleCount);
        host.Frames(10);
        Assert.True(sparks.IsAlive);
        Assert.InRange(sparks.ParticleCount, 1, 12);

        // The longest lifetime is 30 ticks, so 70 in all outlast every particle.
        host.Frames(60);
        Assert.False(sparks.IsAlive);
        Assert.Empty(Centres(host));
    }

    [Fact]
    public void A_rate_is_kept_through_a_cycle_and_the_pool_never_overflows()
    {
        (HeadlessHost host, ParticleEmitter smoke) = Make();
        using HeadlessHost _ = host;
        smoke.Rate = 30;
        smoke.Duration = 1;
        smoke.Lifetime = (10, 10);

        smoke.Play();
        host.Frames(60);
        // 30 a second for one second makes 30, and a lifetime of ten seconds means that none has
        // died when they are counted.
        Assert.Equal(30, smoke.ParticleCount);
        Assert.False(smoke.IsEmitting);

        smoke.Clear();
        // The same second would again bring 30 particles, so a count of 10 shows the cap at work.
        smoke.MaxParticles = 10;
        smoke.Play();
        host.Frames(60);
        Assert.Equal(10, smoke.ParticleCount);
    }

    [Fact]
    public void A_looping_emitter_bursts_each_cycle_until_stopped_and_then_dies_out()
    {
        (HeadlessHost host, ParticleEmitter fire) = Make();
        using HeadlessHost _ = host;
        fire.Looping = true;
        fire.Burst = 5;
        fire.Duration = 0.5f;
        fire.Lifetime = (0.3f, 0.3f);

        fire.Play();
        host.Frames(20);
        // The first five live 0.3 s, or 18 ticks, and the next cycle starts at 30 ticks, so tick
        // 20 falls in the gap between two bursts.
        Assert.Equal(0, fire.ParticleCount);
        host.Frames(10);
        Assert.Equal(5, fire.ParticleCount);
        Assert.True(fire.IsAlive);

        fire.Stop();
        // Stop leaves living particles alone. They need at most 18 more ticks, and 60 would bring
        // two further bursts if the loop still ran.
        host.Frames(60);
        Assert.False(fire.IsAlive);
    }

    [Fact]
    public void Particles_fly_the_way_the_node_faces_and_gravity_and_drag_bend_them()
    {
        // Each call builds its own host, so the shots share no particles. It returns the height
        // one particle reaches in half a second.
        float Height(Vector2 gravity, float drag)
        {
            (HeadlessHost host, ParticleEmitter shot) = Make();
            using HeadlessHost _ = host;
            shot.Node.Position = new Vector3(1, 0, 0);
            shot.Node.Angle = 90;
            // Direction is relative to the node, so 0 on a node turned by 90° means straight up.
            shot.Direction = 0;
            shot.Speed = (2, 2);
            shot.Gravity = gravity;
            shot.Drag = drag;
            shot.Burst = 1;
            shot.Play();

            // Once born, a particle does not follow the emitter.
            shot.Node.Position = new Vector3(-3, 0, 0);
            host.Frames(30);
            Vector2 at = Assert.Single(Centres(host));
            // Still at the x of its birth, although the emitter has since moved to -3.
            Assert.Equal(1, at.X, 0.001f);
            return at.Y;
        }

        // Speed 2 for half a second covers one unit.
        Assert.Equal(1, Height(Vector2.Zero, 0), 0.001f);
        // Gravity takes off 4 · 0.5² / 2 = 0.5. The range leaves room for motion worked out in
        // ticks, which falls slightly lower.
        Assert.InRange(Height(new Vector2(0, -4), 0), 0.4f, 0.55f);
        // An exponential loss of speed at 2 a second would reach about 0.63, and the range is wide
        // enough for a stepwise version of it.
        Assert.InRange(Height(Vector2.Zero, 2), 0.4f, 0.7f);
    }

    [Fact]
    public void Size_colour_and_turn_go_from_birth_to_death_and_the_picture_is_asked_for_at_its_shown_size()
    {
        IPictures before = App.Pictures;
        var pictures = new Pictures();
        App.Pictures = pictures;
        try
        {
            (HeadlessHost host, ParticleEmitter glow) = Make();
            using HeadlessHost _ = host;
            glow.Picture = "effects/spark";
            glow.Speed = (0, 0);
            glow.Lifetime = (1, 1);
            glow.StartSize = 1;
            glow.EndSize = 0;
            glow.StartColor = new Color(1, 1, 0, 1);
            glow.EndColor = new Color(1, 0, 0, 0);
            glow.Spin = (90, 90);
            glow.Blend = BlendMode.Additive;
            glow.Burst = 1;
            glow.Play();
            // Half of the one second lifetime, so size, colours and turn should all be midway.
            host.Frames(30);

            DrawList list = host.Draw();
            // The request is for the birth size of one unit, although the particle now measures
            // half of that, 54 pixels.
            Assert.Equal(("effects/spark", 108), pictures.Asked[^1]);
            Assert.Equal(BlendMode.Additive, list.Batches[0].Blend);
            Assert.Equal(7, list.Batches[0].Page);
            ReadOnlySpan<Vertex> v = list.Vertices;
            // Green and alpha both go from 1 to 0 and stand at 0.5, while red and blue are the
            // same at both ends.
            Assert.Equal(0.5f, v[0].Color.G, 0.0001f);
            Assert.Equal(0.5f, v[0].Color.A, 0.0001f);
            Assert.Equal((1f, 0f), (v[0].Color.R, v[0].Color.B));

            // Half its size and turned 45°: the first corner straight below the centre, a quarter unit away.
            Assert.Equal(960, v[0].Position.X, 0.01f);
            // 90° a second for half a second turns the lower left corner by 45° to the bottom.
            // With a half side of 0.25 it lies 0.25 · √2, about 0.354 units or 38 pixels, below
            // the centre.
            Assert.Equal(540 + (Unit * 0.25f * MathF.Sqrt(2)), v[0].Position.Y, 0.01f);
        }
        finally
        {
            App.Pictures = before;
        }
    }

    sealed class Pictures : IPictures
    {
        public List<(string Name, int Pixels)> Asked { get; } = [];

        public AtlasRegion White => new(1, Vector2.Zero, Vector2.One, 1, 1);

        public bool Has(string name) => true;

        public AtlasRegion Picture(string name, int pixels)
        {
            Asked.Add((name, pixels));
            // A page of its own, unlike that of White, so the batch shows that the picture was
            // used.
            return new AtlasRegion(7, Vector2.Zero, Vector2.One, pixels, pixels);
        }

        public GlyphRegion Glyph(FontWeight weight, int codepoint, int pixelSize) => default;
    }

    /// <summary>Draws from the rules stream once a tick, as a battle would.</summary>
    sealed class Battle : Component
    {
        public List<uint> Draws { get; } = [];

        /// <summary>
        /// Any extra draw from the rules stream by an effect would shift the values recorded after
        /// it, which makes the list a sensitive check.
        /// </summary>
        protected override void Update() => Draws.Add(Chance.Rules.NextUInt());
    }

    [Fact]
    public void Effects_never_change_a_battle_and_one_seed_shows_the_same_sparks()
    {
        (List<uint> draws, List<Vector2> sparks) Run(bool effects)
        {
            (HeadlessHost host, ParticleEmitter emitter) = Make();
            using HeadlessHost _ = host;
            // Seeding comes before the first tick and before Play, so each run starts from the
            // same state of the streams.
            Chance.SeedAll(5);
            Battle battle = host.World.Create("battle").Add<Battle>();
            emitter.Enabled = effects;
            emitter.Rate = 40;
            emitter.Spread = 360;
            emitter.Speed = (0.5f, 3);
            emitter.Lifetime = (0.2f, 2);
            emitter.Looping = true;
            if (effects)
            {
                emitter.Play();
            }

            host.Frames(90);
            return (battle.Draws, Centres(host));
        }

        (List<uint> withEffects, List<Vector2> sparks) = Run(true);
        (List<uint> without, List<Vector2> none) = Run(false);

        // Equal lists mean that emitting took nothing from the rules stream.
        Assert.Equal(without, withEffects);
        Assert.Empty(none);
        // Guards against an empty comparison: 40 a second living 1.1 s on average keeps roughly 40
        // alive.
        Assert.True(sparks.Count > 20);
        // A third run with the same seed must give the same positions exactly, with no tolerance.
        Assert.Equal(sparks, Run(true).sparks);
    }

    [Fact]
    public void A_pooled_effect_comes_back_empty_and_plays_afresh()
    {
        (HeadlessHost host, ParticleEmitter hit) = Make();
        using HeadlessHost _ = host;
        hit.Burst = 8;
        hit.Lifetime = (5, 5);
        hit.Play();
        host.Frames(5);

        // The particles live five seconds and only five ticks have passed, so their absence
        // afterwards comes from switching the node off.
        hit.Node.SetActive(false);
        hit.Node.SetActive(true);
        Assert.False(hit.IsAlive);
        host.Frames(5);
        Assert.Empty(Centres(host));

        hit.Play();
        Assert.Equal(8, hit.ParticleCount);
    }

    [Fact]
    public void A_playing_emitter_allocates_nothing_a_tick_or_a_frame()
    {
        (HeadlessHost host, ParticleEmitter fire) = Make();
        using HeadlessHost _ = host;
        fire.Looping = true;
        fire.Rate = 200;
        fire.Burst = 20;
        fire.Duration = 0.3f;
        fire.Spread = 90;
        fire.Gravity = new Vector2(0, -3);
        fire.Drag = 0.5f;
        fire.Spin = (-90, 90);
        fire.Lifetime = (0.2f, 0.8f);
        fire.Play();
        // One second outlasts the longest lifetime of 0.8 s and runs through three cycles, so pool
        // and buffers have reached their working size before allocations are counted.
        host.Frames(60);
        host.Draw();

        Assert.Equal(0, Allocations.Of(() =>
        {
            for (int i = 0; i < 60; i++)
            {
                host.Frames();
                host.Draw();
            }
        }));
        // Shows that the measured ticks had work to do: 200 a second at a mean life of 0.5 s keeps
        // about 100 alive, bursts aside.
        Assert.True(fire.ParticleCount > 50);
    }
}
