using System.Numerics;

namespace SwimRace.Platform.Tests.Physics;

/// <summary>
/// Builds small physics scenes in a headless engine whose every frame is exactly one fixed step,
/// and records the trigger notices its behaviours hear.
/// </summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Step = 0.02f;

    public PhysicsScene()
    {
        Host = new HeadlessHost(frameSeconds: Step);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    /// <summary>
    /// Every notice heard so far, as "receiver enter|leave other".
    /// </summary>
    public List<string> Notices { get; } = new();

    /// <summary>
    /// A swimmer as the game builds one: a kinematic body on the root and a trigger hit box on a child.
    /// Both objects carry a recorder, so forwarding to the body root shows.
    /// </summary>
    public (RigidBody Body, BoxCollider HitBox) Swimmer(string name, Vector3 position, Vector3? velocityPerStep = null)
    {
        var root = Engine.CreateObject(name);
        root.Transform.Position = position;
        var body = root.AddComponent<RigidBody>();
        body.IsKinematic = true;
        Record(root);
        if (velocityPerStep is { } step) root.AddComponent(new StepMover(step));

        var hitBoxObject = Engine.CreateObject(name + " hitbox", root.Transform);
        var hitBox = hitBoxObject.AddComponent<BoxCollider>();
        hitBox.IsTrigger = true;
        Record(hitBoxObject);
        return (body, hitBox);
    }

    /// <summary>
    /// A solid unit box without a body, with a recorder.
    /// </summary>
    public BoxCollider Wall(string name, Vector3 position, int layer = 0)
    {
        var wall = Engine.CreateObject(name);
        wall.Transform.Position = position;
        wall.Layer = layer;
        Record(wall);
        return wall.AddComponent<BoxCollider>();
    }

    public NoticeRecorder Record(SceneObject target) => target.AddComponent(new NoticeRecorder(Notices));

    /// <summary>
    /// Runs frames (one fixed step each).
    /// </summary>
    public void Steps(int count) => Host.Frames(count);

    /// <summary>
    /// The notices heard while running <paramref name="count"/> more steps.
    /// </summary>
    public List<string> NoticesOver(int count)
    {
        var before = Notices.Count;
        Steps(count);
        return Notices.Skip(before).ToList();
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Writes what its object hears.
    /// </summary>
    internal sealed class NoticeRecorder(List<string> notices) : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => notices.Add($"{SceneObject.Name} enter {other.SceneObject.Name}");

        protected internal override void OnTriggerLeave(Collider other) => notices.Add($"{SceneObject.Name} leave {other.SceneObject.Name}");
    }

    /// <summary>
    /// Moves its body by a fixed offset each step, the way racers swim: by position.
    /// </summary>
    internal sealed class StepMover(Vector3 offset) : Behaviour
    {
        protected override void OnFixedStep()
        {
            var body = GetComponent<RigidBody>()!;
            body.MovePosition(body.Position + offset);
        }
    }
}
