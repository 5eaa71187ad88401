using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Small helpers the prefab builders share, so that each builder reads as a list of the parts of its object.
/// </summary>
internal static class PrefabParts
{
    /// <summary>
    /// An empty node under <paramref name="parent"/> at a local position, turn (Euler degrees) and scale.
    /// </summary>
    public static SceneObject Node(Engine engine, string name, Transform parent, Vector3 position = default, Vector3 turn = default, Vector3? scale = null)
    {
        var node = engine.CreateObject(name, parent);
        node.Transform.LocalPosition = position;
        node.Transform.LocalRotation = Rotations.FromEuler(turn);
        node.Transform.LocalScale = scale ?? Vector3.One;
        return node;
    }

    /// <summary>
    /// A node that draws <paramref name="mesh"/> with <paramref name="material"/>.
    /// </summary>
    public static SceneObject Model(Engine engine, string name, Transform parent, Mesh mesh, Material material, Vector3 position = default, Vector3 turn = default, Vector3? scale = null)
    {
        var node = Node(engine, name, parent, position, turn, scale);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return node;
    }

    /// <summary>
    /// A trigger ball of <paramref name="radius"/> round <paramref name="owner"/>'s node: what racers touch to pick up
    /// or be hurt.
    /// </summary>
    public static void TriggerBall(SceneObject owner, float radius)
    {
        var ball = owner.AddComponent<SphereCollider>();
        ball.Radius = radius;
        ball.IsTrigger = true;
    }

    /// <summary>
    /// An animator on <paramref name="owner"/> that plays <paramref name="rules"/>. A <paramref name="visibilityRadius"/>
    /// above zero, the reach of the look round the owner, lets it skip posing while the camera cannot see it: for
    /// looks whose moving parts only show, never touch.
    /// </summary>
    public static Animator Animated(SceneObject owner, ClipRules rules, float visibilityRadius = 0f)
    {
        var animator = owner.AddComponent<Animator>();
        animator.Rules = rules;
        animator.VisibilityRadius = visibilityRadius;
        return animator;
    }

    /// <summary>
    /// A root object tagged <paramref name="tag"/> (or untagged), the start of every prefab.
    /// </summary>
    public static SceneObject Root(Engine engine, string name, string tag = SceneObject.Untagged)
    {
        var root = engine.CreateObject(name);
        root.Tag = tag;
        return root;
    }
}
