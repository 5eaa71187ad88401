/*
 * Checks how transforms combine through parents, move between parents and keep their children in
 * order. Objects are created on a headless engine and placed through world or local properties;
 * the tests then read the other view of the same placement. Positions are compared by distance,
 * since quaternion and scale arithmetic leaves small rounding errors.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Platform.Tests.Objects;

public sealed class TransformTests
{
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildPlacementComposesWithItsParents()
    {
        using var host = new HeadlessHost();
        var parent = host.Engine.CreateObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = host.Engine.CreateObject("child", parent).Transform;
        // Trace to the world position: the parent's scale makes (0, 0, 1) into (0, 0, 2), its yaw
        // turns that into (2, 0, 0), and its position of 10 moves it to (12, 0, 0).
        child.LocalPosition = new Vector3(0, 0, 1);

        // A quarter turn about y points local forward (+z) at world right (+x).
        AssertNear(new Vector3(12, 0, 0), child.Position);
        // Forward stays a unit direction: the parent's rotation turns it, but the scale of 2 must
        // not lengthen it.
        AssertNear(Vector3.UnitX, child.Forward);
        // The parent's scale of 2 halves world distances in the child's own space.
        AssertNear(new Vector3(0, 0, 0.5f), child.InverseTransformPoint(child.Position + child.Forward));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsWorldPlacementOnlyWhenAsked(bool keepWorld)
    {
        using var host = new HeadlessHost();
        var jaw = host.Engine.CreateObject("jaw").Transform;
        jaw.Position = new Vector3(5, 1, -3);
        jaw.EulerAngles = new Vector3(0, 45, 0);
        var prey = host.Engine.CreateObject("prey").Transform;
        prey.Position = new Vector3(1, 2, 3);
        prey.EulerAngles = new Vector3(0, 10, 0);
        var worldPosition = prey.Position;
        var worldRotation = prey.Rotation;
        // Prey has no parent yet, so its local and world positions are both (1, 2, 3); they part
        // once it hangs under the moved and turned jaw.
        var localPosition = prey.LocalPosition;

        prey.SetParent(jaw, keepWorld);

        if (keepWorld)
        {
            AssertNear(worldPosition, prey.Position);
            Assert.True(Rotations.Approximately(worldRotation, prey.Rotation));
        }
        else
        {
            // Without keepWorld the local numbers stay and are read anew in the jaw's space, so
            // the object shifts in the world.
            AssertNear(localPosition, prey.LocalPosition);
            AssertNear(jaw.TransformPoint(localPosition), prey.Position);
        }
        Assert.Same(jaw, prey.Parent);
        // Holds in both cases: an object that gains a parent must leave the scene's root list, or
        // it would be reachable twice.
        Assert.DoesNotContain(host.Engine.Scenes.Active.Roots, root => root.Name == "prey");
    }

    [Fact]
    public void SiblingIndexOrdersChildrenAndFindWalksPaths()
    {
        using var host = new HeadlessHost();
        var canvas = host.Engine.CreateObject("Canvas").Transform;
        var a = host.Engine.CreateObject("A", canvas).Transform;
        var b = host.Engine.CreateObject("B", canvas).Transform;
        var c = host.Engine.CreateObject("C", canvas).Transform;
        host.Engine.CreateObject("Label", b);

        // The order goes from A, B, C to C, A, B, then C, B, A after the second call, and B, C, A
        // after the third.
        c.SetAsFirstSibling();
        a.SetAsLastSibling();
        b.SetSiblingIndex(0);

        Assert.Equal(new[] { "B", "C", "A" }, canvas.Children.Select(t => t.SceneObject.Name));
        Assert.Equal(2, a.GetSiblingIndex());
        // Find takes child names separated by slashes, starting below the canvas. Label hangs
        // under B, so the same name under A gives null, not an exception.
        Assert.Equal("Label", canvas.Find("B/Label")!.SceneObject.Name);
        Assert.Null(canvas.Find("A/Label"));
    }

    [Fact]
    public void ParentingUnderADescendantIsRefused()
    {
        using var host = new HeadlessHost();
        var root = host.Engine.CreateObject("root").Transform;
        var child = host.Engine.CreateObject("child", root).Transform;

        // Accepting this would make a loop of parents, and a walk up the chain to work out a world
        // position would never reach a top.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(child));
    }
}
