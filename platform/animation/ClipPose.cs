using System.Numerics;

namespace SwimRace.Platform;

/// Applies clips to the nodes below one animated object. It remembers each node's resting pose the first time a clip
/// drives it, so that transform tracks work as offsets from rest, and it puts a property back to rest when the next
/// clip no longer drives it, so that a shake or a bounce never leaves a node where it happened to stop.
internal sealed class ClipPose
{
    private readonly Dictionary<Transform, RestingPose> _resting = new();
    private HashSet<(Transform Node, TrackTarget Target)> _driven = new();
    private readonly List<(AnimationTrack Track, Transform Node)> _bound = new();

    /// Finds the nodes of <paramref name="clip"/> below <paramref name="owner"/> and releases those the previous clip drove.
    public void Bind(Component owner, AnimationClip clip)
    {
        _bound.Clear();
        var driven = new HashSet<(Transform, TrackTarget)>();
        foreach (var track in clip.Tracks)
        {
            var node = track.Path.Length == 0 ? owner.Transform : owner.Transform.Find(track.Path);
            if (node is null)
            {
                owner.Engine.Log.Warning($"{owner.GetType().Name} on '{owner.SceneObject.Name}': clip '{clip.Name}' animates '{track.Path}', which is not below it.");
                continue;
            }
            _bound.Add((track, node));
            if (track.Target == TrackTarget.Value) continue;
            if (!_resting.ContainsKey(node)) _resting[node] = RestingPose.Of(node);
            driven.Add((node, track.Target));
        }
        foreach (var entry in _driven)
        {
            if (!driven.Contains(entry)) Restore(entry.Node, entry.Target);
        }
        _driven = driven;
    }

    /// Poses the bound nodes as the clip is at <paramref name="time"/> seconds.
    public void Sample(float time)
    {
        foreach (var (track, node) in _bound)
        {
            if (node.SceneObject.IsDestroyed) continue;
            switch (track.Target)
            {
                case TrackTarget.Position:
                    node.LocalPosition = _resting[node].Position + track.VectorAt!(time);
                    break;
                case TrackTarget.Rotation:
                    node.LocalRotation = _resting[node].Rotation * Rotations.FromEuler(track.VectorAt!(time));
                    break;
                case TrackTarget.Scale:
                    node.LocalScale = _resting[node].Scale * track.VectorAt!(time);
                    break;
                case TrackTarget.Value:
                    track.Apply!(node.SceneObject, track.ValueAt!(time));
                    break;
            }
        }
    }

    /// Puts every driven property back to rest and forgets the resting poses, so that the next clip measures them afresh.
    public void Reset()
    {
        foreach (var (node, target) in _driven) Restore(node, target);
        _driven.Clear();
        _bound.Clear();
        _resting.Clear();
    }

    private void Restore(Transform node, TrackTarget target)
    {
        if (node.SceneObject.IsDestroyed) return;
        var resting = _resting[node];
        switch (target)
        {
            case TrackTarget.Position:
                node.LocalPosition = resting.Position;
                break;
            case TrackTarget.Rotation:
                node.LocalRotation = resting.Rotation;
                break;
            case TrackTarget.Scale:
                node.LocalScale = resting.Scale;
                break;
        }
    }

    private readonly record struct RestingPose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public static RestingPose Of(Transform node) => new(node.LocalPosition, node.LocalRotation, node.LocalScale);
    }
}
