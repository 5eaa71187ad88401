using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// Turns its object steadily about the world's up axis, so the demo shows its shapes from every side.
internal sealed class Spinner : Behaviour
{
    /// Degrees per second of game time.
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void OnUpdate() =>
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * Engine.Clock.DeltaTime * MathF.PI / 180f) * Transform.Rotation;
}
