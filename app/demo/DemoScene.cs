using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// The scene shown until the game's own scenes replace it: lit shapes on a water plane, rising bubbles, a name label
/// over the red box, a sprite, and a canvas with a button, a slider and a text, over a soft looping sound.
internal static class DemoScene
{
    /// The scene's name in the build list.
    public const string Name = "Demo";

    /// The object the window test looks for on screen: a red box to the right of the view's centre.
    public const string MarkerName = "Marker Box";

    /// The demo scene for the build list.
    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build(Engine engine)
    {
        AddCamera(engine);
        AddWater(engine);
        AddShape(engine, MarkerName, MeshShapes.Box(new Vector3(1.4f)), new Vector3(2.2f, 0.9f, 1f), Color.FromBytes(220, 40, 40), spins: false);
        AddShape(engine, "Sphere", MeshShapes.Sphere(0.8f), new Vector3(-2.2f, 0.9f, 1f), Color.FromBytes(250, 210, 40), spins: false);
        AddShape(engine, "Cylinder", MeshShapes.Cylinder(0.5f, 1.6f), new Vector3(0f, 0.8f, 3.5f), Color.FromBytes(60, 190, 90), spins: true);
        AddShape(engine, "Cone", MeshShapes.Cone(0.6f, 1.4f), new Vector3(-1.2f, 0.7f, -1.5f), Color.FromBytes(250, 140, 30), spins: true);
        AddShape(engine, "Capsule", MeshShapes.Capsule(0.4f, 1.6f), new Vector3(1.1f, 0.8f, -1.8f), Color.FromBytes(150, 90, 220), spins: true);
        var bubbles = AddBubbles(engine);
        AddLabel(engine);
        AddSprite(engine);
        DemoPanel.Build(engine, bubbles);
        DemoSound.Build(engine);
    }

    private static void AddCamera(Engine engine)
    {
        var cameraObject = engine.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 5f, -8f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.8f, 1f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromBytes(120, 190, 235);
    }

    private static void AddWater(Engine engine)
    {
        var water = engine.CreateObject("Water");
        water.AddComponent<MeshRenderer>().Mesh = MeshShapes.Plane(14f, 24f, 4, 4);
        water.GetComponent<MeshRenderer>()!.Material = new Material("Water") { Color = Color.FromBytes(40, 120, 200), MainTexture = Ripples() };
    }

    private static void AddShape(Engine engine, string name, Mesh mesh, Vector3 position, Color color, bool spins)
    {
        var shape = engine.CreateObject(name);
        shape.Transform.Position = position;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(name) { Color = color };
        if (spins) shape.AddComponent<Spinner>();
    }

    private static ParticleSystem AddBubbles(Engine engine)
    {
        var bubbles = engine.CreateObject("Bubbles");
        bubbles.Transform.Position = new Vector3(0f, 0.1f, 0.5f);
        // Particles leave along +z; pitching it up by 90 degrees sends them up.
        bubbles.Transform.Rotation = Rotations.FromEuler(new Vector3(-90f, 0f, 0f));
        var system = bubbles.AddComponent<ParticleSystem>();
        system.EmissionRate = 25f;
        system.StartLifetime = new FloatRange(1.5f, 2.5f);
        system.StartSpeed = new FloatRange(0.8f, 1.4f);
        system.StartSize = new FloatRange(0.15f, 0.35f);
        system.StartColor = ParticleColor.TwoColors(Color.White, Color.FromBytes(150, 220, 255));
        system.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        system.ShapeRadius = 0.6f;
        system.ConeAngle = 15f;
        system.SimulationSpace = ParticleSimulationSpace.World;
        return system;
    }

    private static void AddLabel(Engine engine)
    {
        var label = engine.CreateObject("Name Tag");
        label.Transform.Position = new Vector3(2.2f, 2.3f, 1f);
        var text = label.AddComponent<TextLabel>();
        text.Text = "(You)";
        text.Color = Color.FromBytes(0, 255, 17);
        text.CharacterSize = 0.45f;
    }

    private static void AddSprite(Engine engine)
    {
        var arrow = engine.CreateObject("Arrow");
        arrow.Transform.Position = new Vector3(-2.2f, 2.3f, 1f);
        var texture = new Texture(32, 32, "arrow");
        for (var y = 0; y < 32; y++)
        {
            for (var x = 0; x < 32; x++)
            {
                // A triangle pointing down at the sphere below it.
                var inside = Math.Abs(x - 15.5f) < y * 0.5f;
                texture.SetPixel(x, y, inside ? Color.White : Color.Clear);
            }
        }
        texture.Apply();
        var sprite = arrow.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(texture) { PixelsPerUnit = 48f };
        sprite.Color = Color.FromBytes(255, 230, 80);
    }

    /// A soft stripe pattern that makes the water plane read as water.
    private static Texture Ripples()
    {
        const int size = 64;
        var texture = new Texture(size, size, "ripples");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var wave = 0.85f + 0.15f * MathF.Sin((x + 6f * MathF.Sin(y * 0.2f)) * 0.4f);
                texture.SetPixel(x, y, new Color(wave, wave, wave));
            }
        }
        texture.Apply();
        return texture;
    }
}
