using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Applies clips to the nodes below one animated object. It remembers each node's resting pose the first time a clip
/// drives it, so that transform tracks work as offsets from rest, and it puts a property back to rest when the next
/// clip no longer drives it, so that a shake or a bounce never leaves a node where it happened to stop.
/// </summary>
internal sealed class ClipPose
{
    private readonly Dictionary<Transform, RestingPose> _resting = new();
    private HashSet<(Transform Node, TrackTarget Target)> _driven = new();
    private readonly List<BoundTrack> _bound = new();

    /// <summary>
    /// Finds the nodes of <paramref name="clip"/> below <paramref name="owner"/> and releases those the previous clip drove.
    /// </summary>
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
            if (track.Target == TrackTarget.Value)
            {
                _bound.Add(new BoundTrack(track, node, default));
                continue;
            }
            if (!_resting.TryGetValue(node, out var resting)) _resting[node] = resting = RestingPose.Of(node);
            _bound.Add(new BoundTrack(track, node, resting));
            driven.Add((node, track.Target));
        }
        foreach (var entry in _driven)
        {
            if (!driven.Contains(entry)) Restore(entry.Node, entry.Target);
        }
        _driven = driven;
    }

    /// <summary>
    /// Poses the bound nodes as the clip is at <paramref name="time"/> seconds; with <paramref name="moveNodes"/>
    /// false only the value tracks run.
    /// </summary>
    public void Sample(float time, bool moveNodes = true)
    {
        foreach (var (track, node, resting) in _bound)
        {
            if (node.SceneObject.IsDestroyed || (!moveNodes && track.Target != TrackTarget.Value)) continue;
            switch (track.Target)
            {
                case TrackTarget.Position:
                    node.LocalPosition = resting.Position + track.VectorAt!(time);
                    break;
                case TrackTarget.Rotation:
                    node.LocalRotation = resting.Rotation * Rotations.FromEuler(track.VectorAt!(time));
                    break;
                case TrackTarget.Scale:
                    node.LocalScale = resting.Scale * track.VectorAt!(time);
                    break;
                case TrackTarget.Value:
                    track.Apply!(node.SceneObject, track.ValueAt!(time));
                    break;
            }
        }
    }

    /// <summary>
    /// Puts every driven property back to rest and forgets the resting poses, so that the next clip measures them afresh.
    /// </summary>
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

    // The resting pose rides along with the track, as it stays the same while the clip is bound: sampling, which
    // happens every frame, then looks nothing up.
    private readonly record struct BoundTrack(AnimationTrack Track, Transform Node, RestingPose Resting);

    private readonly record struct RestingPose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public static RestingPose Of(Transform node) => new(node.LocalPosition, node.LocalRotation, node.LocalScale);
    }
}
