using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The effects the race spawns in the world from "PresetsPack/Fx/": sparkles, splashes, bangs, confetti, dizzy stars,
/// the shock sphere, the speed lines, and the boss arena's bang and buoy ring. The race session destroys each one after
/// its time; here they only play once and fade. Effects whose last particle system the game tints with the water
/// colour ("Explosion", "BossExplosion") end with their water splash.
/// </summary>
internal static class WorldEffectPrefabs
{
    private const int DizzyStarCount = 5;
    private const int ArenaBuoys = 8;
    private const float ArenaRadius = 6f;

    /// <summary>
    /// Registers every world effect.
    /// </summary>
    public static void Register(Engine engine, PrefabMaterials materials)
    {
        var resources = engine.Resources;
        var shockShell = new Lazy<Mesh>(() => PickupModels.Bubble(Palette.Sky));
        var minePieces = new Lazy<Mesh[]>(MinePieces);
        var buoys = new Lazy<Mesh>(ArenaBuoyRing);
        var star = Pictures.SpriteOf(Pictures.Star, 180f);

        Effect(resources, EffectNames.CoinAdd, (e, root) => Sparkle(e, root, materials));
        Effect(resources, EffectNames.SkinSelect, (e, root) => SkinSparkle(e, root, materials));
        Effect(resources, EffectNames.BubbleParticle, (e, root) =>
        {
            // Spawned with its +z pointing back and up from the racer: a trail of bubbles through the boost.
            var bubbles = Bursts.Stream(e, "Bubbles", root.Transform, Pictures.Bubble, 35f, Player.BoostSeconds, materials);
            bubbles.StartLifetime = new FloatRange(0.5f, 0.9f);
            bubbles.StartSpeed = new FloatRange(1.5f, 3f);
            bubbles.StartSize = new FloatRange(0.1f, 0.25f);
            bubbles.ConeAngle = 20f;
        });
        Effect(resources, EffectNames.SpeedParticle, (e, root) =>
        {
            // Spawned in front of the camera and turned toward it: streaks rush past the screen through the boost.
            var lines = Bursts.Stream(e, "Lines", root.Transform, Pictures.Streak, 50f, Player.BoostSeconds, materials);
            lines.SimulationSpace = ParticleSimulationSpace.Local;
            lines.ShapeRadius = 5f;
            lines.ConeAngle = 8f;
            lines.StartLifetime = new FloatRange(0.3f, 0.5f);
            lines.StartSpeed = new FloatRange(20f, 30f);
            lines.StartSize = new FloatRange(0.8f, 1.5f);
            lines.StartColor = Color.White.WithAlpha(0.7f);
        });
        Effect(resources, EffectNames.Dizzy, (e, root) => DizzyStars(e, root, star));
        Effect(resources, EffectNames.ElectricitySphere, (e, root) =>
        {
            var shell = PrefabParts.Model(e, "Shell", root.Transform, shockShell.Value, materials.Glass, scale: new Vector3(2f));
            PrefabParts.Animated(shell, EffectClips.Flickering);
            var sparks = Bursts.Stream(e, "Sparks", root.Transform, Pictures.Star, 30f, 2f, materials);
            sparks.SimulationSpace = ParticleSimulationSpace.Local;
            sparks.StartColor = ParticleColor.TwoColors(Palette.Yellow, Palette.Sky);
            sparks.ShapeRadius = 1f;
            sparks.ConeAngle = 180f;
            sparks.StartLifetime = new FloatRange(0.15f, 0.3f);
            sparks.StartSpeed = new FloatRange(0.5f, 1.5f);
            sparks.StartSize = new FloatRange(0.2f, 0.35f);
        });
        Effect(resources, EffectNames.Explosion, (e, root) => Bang(e, root, 1f, materials));
        Effect(resources, EffectNames.BossExplosion, (e, root) => Bang(e, root, 2f, materials));
        Effect(resources, EffectNames.MineExplosion, (e, root) => MineBlast(e, root, minePieces.Value, materials));
        Effect(resources, EffectNames.BloodBath, (e, root) => BigSplash(e, root, materials));
        Effect(resources, EffectNames.Confetti, (e, root) => Confetti(e, root, materials));
        Effect(resources, EffectNames.ArenaObstacle, (e, root) =>
        {
            var ring = PrefabParts.Model(e, "Buoys", root.Transform, buoys.Value, materials.Painted);
            PrefabParts.Animated(ring, EffectClips.Bobbing);
        });
    }

    private static void Effect(ResourceRegistry resources, string name, Action<Engine, SceneObject> build) =>
        resources.RegisterPrefab(EffectNames.PathOf(name), engine =>
        {
            var root = PrefabParts.Root(engine, name);
            build(engine, root);
            return root;
        });

    /// <summary>
    /// Gold stars popping up where a coin was taken.
    /// </summary>
    private static void Sparkle(Engine engine, SceneObject root, PrefabMaterials materials)
    {
        var stars = Bursts.Once(engine, "Stars", root.Transform, Pictures.Star, 18, materials, Bursts.Upward);
        stars.StartColor = ParticleColor.TwoColors(Palette.Gold, Palette.Yellow);
        stars.ConeAngle = 70f;
        stars.StartLifetime = new FloatRange(0.4f, 0.7f);
        stars.StartSpeed = new FloatRange(2f, 4f);
        stars.StartSize = new FloatRange(0.2f, 0.4f);
        stars.GravityModifier = 0.6f;
    }

    /// <summary>
    /// A big shower of stars round the giant swimmer of the menu village when a new skin is put on.
    /// </summary>
    private static void SkinSparkle(Engine engine, SceneObject root, PrefabMaterials materials)
    {
        var stars = Bursts.Once(engine, "Stars", root.Transform, Pictures.Star, 40, materials, Bursts.Upward);
        stars.StartColor = ParticleColor.TwoColors(Palette.Gold, Palette.Pink);
        stars.ConeAngle = 80f;
        stars.StartLifetime = new FloatRange(0.6f, 1.1f);
        stars.StartSpeed = new FloatRange(8f, 14f);
        stars.StartSize = new FloatRange(0.8f, 1.6f);
        stars.GravityModifier = 1.2f;
    }

    /// <summary>
    /// A ring of stars circling over a dizzy swimmer's head.
    /// </summary>
    private static void DizzyStars(Engine engine, SceneObject root, Sprite star)
    {
        var ring = PrefabParts.Node(engine, "Stars", root.Transform);
        for (var i = 0; i < DizzyStarCount; i++)
        {
            var angle = MathF.Tau * i / DizzyStarCount;
            var node = PrefabParts.Node(engine, "Star " + (i + 1), ring.Transform, new Vector3(MathF.Cos(angle) * 0.55f, 0f, MathF.Sin(angle) * 0.55f));
            var sprite = node.AddComponent<SpriteRenderer>();
            sprite.Sprite = star;
            sprite.Color = i % 2 == 0 ? Palette.Yellow : Palette.White;
        }
        PrefabParts.Animated(ring, EffectClips.Spinning);
    }

    /// <summary>
    /// A cartoon bang: a ball of fire, a puff of smoke, then the water thrown up, which the game tints.
    /// </summary>
    private static void Bang(Engine engine, SceneObject root, float size, PrefabMaterials materials)
    {
        var fire = Bursts.Once(engine, "Fire", root.Transform, Pictures.Puff, (int)(25 * size), materials);
        fire.StartColor = ParticleColor.TwoColors(Palette.Yellow, Palette.Orange);
        fire.ColorOverLifetime = new Gradient(new GradientKey(0f, Color.White), new GradientKey(0.5f, Palette.Red), new GradientKey(1f, Palette.Red.WithAlpha(0f)));
        fire.ConeAngle = 180f;
        fire.StartLifetime = new FloatRange(0.3f, 0.6f);
        fire.StartSpeed = new FloatRange(2f * size, 5f * size);
        fire.StartSize = new FloatRange(0.5f * size, 1f * size);

        var smoke = Bursts.Once(engine, "Smoke", root.Transform, Pictures.Puff, (int)(10 * size), materials, Bursts.Upward);
        smoke.StartColor = Color.FromBytes(200, 200, 210, 200);
        smoke.ConeAngle = 50f;
        smoke.StartLifetime = new FloatRange(0.8f, 1.4f);
        smoke.StartSpeed = new FloatRange(0.5f * size, 1.5f * size);
        smoke.StartSize = new FloatRange(0.8f * size, 1.4f * size);

        Splash(engine, root, (int)(35 * size), size, materials);
    }

    /// <summary>
    /// Water thrown up in a fountain.
    /// </summary>
    private static ParticleSystem Splash(Engine engine, SceneObject root, int count, float size, PrefabMaterials materials)
    {
        var splash = Bursts.Once(engine, "Splash", root.Transform, Pictures.Puff, count, materials, Bursts.Upward);
        splash.ConeAngle = 30f;
        splash.StartLifetime = new FloatRange(0.6f, 1f);
        splash.StartSpeed = new FloatRange(3f * size, 7f * size);
        splash.StartSize = new FloatRange(0.25f * size, 0.5f * size);
        splash.GravityModifier = 1.2f;
        return splash;
    }

    /// <summary>
    /// A mine bursting: a flash, smoke, and its shell in pieces that the game throws about.
    /// </summary>
    private static void MineBlast(Engine engine, SceneObject root, Mesh[] pieces, PrefabMaterials materials)
    {
        var flash = Bursts.Once(engine, "Flash", root.Transform, Pictures.Star, 20, materials);
        flash.StartColor = ParticleColor.TwoColors(Palette.White, Palette.Yellow);
        flash.ConeAngle = 180f;
        flash.StartLifetime = new FloatRange(0.2f, 0.4f);
        flash.StartSpeed = new FloatRange(3f, 6f);
        flash.StartSize = new FloatRange(0.3f, 0.6f);
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = PrefabParts.Model(engine, "Piece " + (i + 1), root.Transform, pieces[i], materials.Painted);
            // The game knocks the pieces down and sideways; starting them upward makes them fly in an arc first.
            piece.AddComponent<RigidBody>().Velocity = new Vector3(0f, 9f, 0f);
        }
        Splash(engine, root, 25, 1f, materials);
    }

    /// <summary>
    /// The splash where a swimmer was caught: a fountain, rings and bubbles. It stays a splash, not a wound: the
    /// players are small children.
    /// </summary>
    private static void BigSplash(Engine engine, SceneObject root, PrefabMaterials materials)
    {
        Splash(engine, root, 40, 1.2f, materials);
        var rings = Bursts.Once(engine, "Rings", root.Transform, Pictures.Ring, 3, materials);
        rings.StartSpeed = 0f;
        rings.StartLifetime = new FloatRange(0.8f, 1.3f);
        rings.StartSize = new FloatRange(2f, 3.5f);
        var bubbles = Bursts.Stream(engine, "Bubbles", root.Transform, Pictures.Bubble, 25f, 1f, materials, Bursts.Upward);
        bubbles.ShapeRadius = 0.8f;
        bubbles.ConeAngle = 20f;
        bubbles.StartLifetime = new FloatRange(0.6f, 1.1f);
        bubbles.StartSpeed = new FloatRange(0.5f, 1.2f);
        bubbles.StartSize = new FloatRange(0.12f, 0.3f);
    }

    /// <summary>
    /// Three bursts of confetti in different colours, fired up and fluttering down.
    /// </summary>
    private static void Confetti(Engine engine, SceneObject root, PrefabMaterials materials)
    {
        (Color, Color)[] colours = [(Palette.Red, Palette.Yellow), (Palette.Sky, Palette.Lime), (Palette.Pink, Palette.Purple)];
        for (var i = 0; i < colours.Length; i++)
        {
            var confetti = Bursts.Once(engine, "Confetti " + (i + 1), root.Transform, Pictures.Square, 30, materials, Bursts.Upward);
            confetti.StartColor = ParticleColor.TwoColors(colours[i].Item1, colours[i].Item2);
            confetti.ConeAngle = 25f;
            confetti.StartLifetime = new FloatRange(1.2f, 2f);
            confetti.StartSpeed = new FloatRange(6f, 10f);
            confetti.StartSize = new FloatRange(0.12f, 0.22f);
            confetti.StartRotation = new FloatRange(0f, MathF.Tau);
            confetti.GravityModifier = 0.8f;
        }
    }

    /// <summary>
    /// The shell pieces of a burst mine: spikes and bits of its round body.
    /// </summary>
    private static Mesh[] MinePieces()
    {
        var pieces = new Mesh[6];
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = new ModelSketch();
            if (i % 2 == 0) piece.Add(UnitShapes.Spike, Palette.Grey, Vector3.Zero, scale: new Vector3(0.18f, 0.3f, 0.18f));
            else piece.Add(UnitShapes.Ball, Palette.Slate, Vector3.Zero, scale: new Vector3(0.35f, 0.18f, 0.3f));
            pieces[i] = piece.Build("mine piece");
        }
        return pieces;
    }

    /// <summary>
    /// A ring of striped buoys round the boss arena's middle.
    /// </summary>
    private static Mesh ArenaBuoyRing()
    {
        var ring = new ModelSketch();
        for (var i = 0; i < ArenaBuoys; i++)
        {
            var angle = MathF.Tau * i / ArenaBuoys;
            var at = new Vector3(MathF.Sin(angle) * ArenaRadius, 0f, MathF.Cos(angle) * ArenaRadius);
            ring.Add(UnitShapes.Ball, Palette.Yellow, at, scale: new Vector3(1f, 0.8f, 1f));
            ring.Add(UnitShapes.Drum, Palette.Red, at + new Vector3(0f, 0.1f, 0f), scale: new Vector3(1.02f, 0.18f, 1.02f));
            ring.Add(UnitShapes.Drum, Palette.White, at + new Vector3(0f, 0.55f, 0f), scale: new Vector3(0.2f, 0.6f, 0.2f));
            ring.Add(UnitShapes.Bead, Palette.Red, at + new Vector3(0f, 0.9f, 0f), scale: new Vector3(0.22f));
        }
        return ring.Build("arena buoys");
    }
}
