using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// The scenery pieces the level files place under "Scenery/" for the sceneries that have no set of their own yet:
/// the banks and decorations of the jungle, the sewer, the city and the Amazon, built from a few bright shapes. A piece
/// is a group of parts without looks of its own, so the level start merges its parts by material; every piece of
/// one kind shares its materials, so the merge makes one draw per material. Pieces that stand on the banks carry a
/// box collider too: a sewer level is not merged, and its walls must still stop the swimmer.
internal static class SceneryPrefabs
{
    /// Where the pieces live; the piece name follows.
    public const string Prefix = "Scenery/";

    /// The scenery layer that is merged into the course's walls.
    public const int WallLayer = 12;

    private static readonly Vector3 Up = Vector3.UnitY;

    /// Registers every piece.
    public static void Register(ResourceRegistry resources)
    {
        var paint = new Paint();
        void Piece(string name, Action<Engine, Transform, Paint> build, Vector3? wall = null) =>
            resources.RegisterPrefab(Prefix + name, engine =>
            {
                var root = engine.CreateObject(name);
                build(engine, root.Transform, paint);
                if (wall is { } size) root.AddComponent<BoxCollider>().Size = size;
                return root;
            });

        Piece("PalmTree", PalmTree, wall: new Vector3(1f, 5f, 1f));
        Piece("Bush", Bush, wall: new Vector3(2.4f, 1.6f, 2.4f));
        Piece("LilyPad", LilyPad);
        Piece("Pipe", Pipe, wall: new Vector3(2f, 2.4f, 15f));
        Piece("Grate", Grate);
        Piece("Building", Building, wall: new Vector3(3.4f, 8f, 6f));
        Piece("Lamp", Lamp);
        Piece("Tree", Tree, wall: new Vector3(1.2f, 5f, 1.2f));
        Piece("Reed", Reed);
    }



    private static void PalmTree(Engine engine, Transform piece, Paint paint)
    {
        Part(engine, piece, "Trunk", Shapes.Stick, paint.Bark, new Vector3(0f, 2f, 0f), new Vector3(0.5f, 4f, 0.5f));
        for (var i = 0; i < 5; i++)
        {
            var turn = i * 72f * MathF.PI / 180f;
            var reach = new Vector3(MathF.Sin(turn), 0f, MathF.Cos(turn));
            Part(engine, piece, "Frond", Shapes.Ball, paint.Leaf, new Vector3(0f, 4.1f, 0f) + reach * 0.9f, new Vector3(1.8f, 0.35f, 1.8f));
        }
        Part(engine, piece, "Coconut", Shapes.Ball, paint.Bark, new Vector3(0.25f, 3.8f, 0.1f), new Vector3(0.4f));
    }

    private static void Bush(Engine engine, Transform piece, Paint paint)
    {
        Part(engine, piece, "Leaves", Shapes.Ball, paint.Leaf, new Vector3(0f, 0.6f, 0f), new Vector3(2f, 1.5f, 2f));
        Part(engine, piece, "Leaves", Shapes.Ball, paint.Seaweed, new Vector3(0.7f, 0.5f, 0.5f), new Vector3(1.2f));
        Part(engine, piece, "Flower", Shapes.Ball, paint.Pink, new Vector3(-0.5f, 1.3f, -0.4f), new Vector3(0.4f));
    }

    private static void LilyPad(Engine engine, Transform piece, Paint paint)
    {
        Part(engine, piece, "Pad", Shapes.Disc, paint.Leaf, new Vector3(0f, 0.05f, 0f), new Vector3(1.4f, 0.05f, 1.4f));
        Part(engine, piece, "Flower", Shapes.Ball, paint.Pink, new Vector3(0.2f, 0.2f, 0.1f), new Vector3(0.35f, 0.3f, 0.35f));
    }

    private static void Pipe(Engine engine, Transform piece, Paint paint)
    {
        Part(engine, piece, "Wall", Shapes.Block, paint.Brick, new Vector3(0f, 0.8f, 0f), new Vector3(1.2f, 2.4f, 15f));
        var pipe = Part(engine, piece, "Pipe", Shapes.Stick, paint.Pipe, new Vector3(0f, 1.6f, 0f), new Vector3(0.9f, 15f, 0.9f));
        pipe.Transform.LocalRotation = Rotations.FromEuler(new Vector3(90f, 0f, 0f));
        for (var i = -1; i <= 1; i++)
        {
            var ring = Part(engine, piece, "Ring", Shapes.Stick, paint.Sun, new Vector3(0f, 1.6f, i * 5f), new Vector3(1.05f, 0.3f, 1.05f));
            ring.Transform.LocalRotation = Rotations.FromEuler(new Vector3(90f, 0f, 0f));
        }
    }

    private static void Grate(Engine engine, Transform piece, Paint paint)
    {
        for (var i = 0; i < 4; i++)
        {
            Part(engine, piece, "Bar", Shapes.Block, paint.Iron, new Vector3(0f, 0.04f, (i - 1.5f) * 0.5f), new Vector3(1.8f, 0.08f, 0.2f));
        }
    }

    private static void Building(Engine engine, Transform piece, Paint paint)
    {
        Part(engine, piece, "House", Shapes.Block, paint.Wall, new Vector3(0f, 3f, 0f), new Vector3(3.2f, 6f, 5.6f));
        Part(engine, piece, "Roof", Shapes.Block, paint.Roof, new Vector3(0f, 6.2f, 0f), new Vector3(3.4f, 0.4f, 5.8f));
        for (var floor = 0; floor < 3; floor++)
        {
            for (var column = -1; column <= 1; column++)
            {
                Part(engine, piece, "Window", Shapes.Block, paint.Sun, new Vector3(0f, 1.3f + floor * 1.7f, column * 1.6f), new Vector3(3.3f, 0.8f, 0.8f));
            }
        }
    }

    private static void Lamp(Engine engine, Transform piece, Paint paint)
    {
        Part(engine, piece, "Pole", Shapes.Stick, paint.Iron, new Vector3(0f, 1.5f, 0f), new Vector3(0.15f, 3f, 0.15f));
        Part(engine, piece, "Light", Shapes.Ball, paint.Sun, new Vector3(0f, 3.1f, 0f), new Vector3(0.55f));
    }

    private static void Tree(Engine engine, Transform piece, Paint paint)
    {
        Part(engine, piece, "Trunk", Shapes.Stick, paint.Bark, new Vector3(0f, 1.5f, 0f), new Vector3(0.6f, 3f, 0.6f));
        Part(engine, piece, "Crown", Shapes.Ball, paint.Leaf, new Vector3(0f, 3.6f, 0f), new Vector3(3f, 2.4f, 3f));
        Part(engine, piece, "Crown", Shapes.Ball, paint.Seaweed, new Vector3(0.8f, 4.3f, 0.4f), new Vector3(1.8f));
        Part(engine, piece, "Fruit", Shapes.Ball, paint.Coral, new Vector3(-0.9f, 3.4f, -0.8f), new Vector3(0.35f));
    }

    private static void Reed(Engine engine, Transform piece, Paint paint)
    {
        for (var i = 0; i < 4; i++)
        {
            var x = (i - 1.5f) * 0.25f;
            var height = 1.4f + (i % 2) * 0.5f;
            Part(engine, piece, "Stalk", Shapes.Stick, paint.Reed, new Vector3(x, height / 2f, (i % 2) * 0.2f), new Vector3(0.08f, height, 0.08f));
            Part(engine, piece, "Head", Shapes.Ball, paint.Bark, new Vector3(x, height, (i % 2) * 0.2f), new Vector3(0.16f, 0.45f, 0.16f));
        }
    }

    private static SceneObject Part(Engine engine, Transform piece, string name, Mesh mesh, Material material, Vector3 position, Vector3? scale = null)
    {
        var part = engine.CreateObject(name, piece);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale ?? Vector3.One;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return part;
    }

    /// Unit shapes that the parts scale: each fits in a box of side 1, standing on its base where it has one.
    private static class Shapes
    {
        public static readonly Mesh Ball = MeshShapes.Sphere(0.5f, 16, 10);
        public static readonly Mesh Block = MeshShapes.Box(Vector3.One);
        public static readonly Mesh Stick = MeshShapes.Cylinder(0.5f, 1f, 12);
        public static readonly Mesh Disc = MeshShapes.Cylinder(0.5f, 1f, 20);
        public static readonly Mesh Spike = MeshShapes.Cone(0.5f, 1f, 10);
    }

    /// The materials of the pieces, one of each per run, shared by every piece that uses it.
    private sealed class Paint
    {
        public Material Seaweed { get; } = Lit("Seaweed", 40, 170, 90);
        public Material Leaf { get; } = Lit("Leaf", 90, 200, 70);
        public Material Coral { get; } = Lit("Coral", 255, 110, 90);
        public Material Pink { get; } = Lit("Pink", 255, 120, 180);
        public Material Sun { get; } = Lit("Sun", 255, 215, 60);
        public Material Bark { get; } = Lit("Bark", 150, 100, 55);
        public Material Brick { get; } = Lit("Brick", 170, 110, 90);
        public Material Pipe { get; } = Lit("Pipe", 110, 160, 120);
        public Material Iron { get; } = Lit("Iron", 80, 85, 95);
        public Material Wall { get; } = Lit("Wall", 120, 170, 240);
        public Material Roof { get; } = Lit("Roof", 240, 90, 80);
        public Material Reed { get; } = Lit("Reed", 170, 190, 80);

        private static Material Lit(string name, byte r, byte g, byte b) => new(name) { Color = Color.FromBytes(r, g, b) };
    }
}
