/*
 * Checks that a collider's world bounds enclose its shape after rotation, scaling and a parent's
 * placement. Each named arrangement builds one collider on a child of an object at x = 10, and the
 * shared assertions compare the centre's x and the half sizes with values worked out by hand.
 */
using System.Numerics;

namespace SwimRace.Platform.Tests.Physics;

public sealed class ColliderBoundsTests
{
    [Theory]
    [InlineData("box turned a quarter about y under a scaled parent", 1f, 2f, 3f)]
    [InlineData("box turned an eighth about y", 1.06066f, 0.5f, 1.06066f)]
    [InlineData("capsule along x on an unevenly scaled object", 3f, 1f, 1f)]
    [InlineData("sphere on an unevenly scaled object", 1.5f, 1.5f, 1.5f)]
    [InlineData("mesh quad turned up on its edge", 1f, 1f, 0f)]
    public void BoundsHoldTheShapeWhereItStands(string arrangement, float x, float y, float z)
    {
        using var scene = new PhysicsScene();
        var parent = scene.Engine.CreateObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var target = scene.Engine.CreateObject("target", parent.Transform);
        Collider collider;
        switch (arrangement)
        {
            case "box turned a quarter about y under a scaled parent":
                // The quarter turn swaps the box's x and z, giving 1 × 2 × 3; doubled by the
                // parent that is 2 × 4 × 6, so the half sizes are 1, 2 and 3.
                parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
                target.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
                var turned = target.AddComponent<BoxCollider>();
                turned.Size = new Vector3(3f, 2f, 1f);
                collider = turned;
                break;
            case "box turned an eighth about y":
                // At 45 degrees both horizontal half sides add to the reach: 1 × 0.7071 + 0.5 ×
                // 0.7071 = 1.06066 along x and likewise along z.
                target.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
                var box = target.AddComponent<BoxCollider>();
                box.Size = new Vector3(2f, 1f, 1f);
                collider = box;
                break;
            case "capsule along x on an unevenly scaled object":
                // The height follows the scale along the capsule's axis, 3 × 2 / 2 = 3. The radius
                // follows the larger of the other two scales, 1 rather than 0.5, so it stays 1.
                target.Transform.LocalScale = new Vector3(2f, 1f, 0.5f);
                var capsule = target.AddComponent<CapsuleCollider>();
                capsule.Axis = CapsuleAxis.X;
                capsule.Height = 3f;
                capsule.Radius = 1f;
                collider = capsule;
                break;
            case "sphere on an unevenly scaled object":
                // A sphere stays round by taking the largest scale: 0.5 × 3 = 1.5 on each axis.
                target.Transform.LocalScale = new Vector3(1f, 3f, 2f);
                collider = target.AddComponent<SphereCollider>();
                break;
            // The mesh row lands here, as would a row whose text matches no case above, so a new
            // row needs its own case.
            default:
                // The triangle lies flat in x and z; the turn about x moves its z extent into y
                // and leaves no depth.
                target.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
                var mesh = target.AddComponent<MeshCollider>();
                mesh.SetTriangles([new(-1f, 0f, -1f), new(1f, 0f, -1f), new(1f, 0f, 1f)], [0, 1, 2]);
                collider = mesh;
                break;
        }

        var bounds = collider.Bounds;

        Assert.Equal(10f, bounds.Center.X, 4);
        Assert.Equal(x, bounds.Extents.X, 4);
        Assert.Equal(y, bounds.Extents.Y, 4);
        Assert.Equal(z, bounds.Extents.Z, 4);
    }
}
