using System.Numerics;

namespace SwimRace.Platform;

/// What one track of a clip drives on its node.
internal enum TrackTarget
{
    /// An offset added to the node's resting local position.
    Position,

    /// Euler angles in degrees turned on top of the node's resting local rotation.
    Rotation,

    /// Factors multiplied into the node's resting local scale.
    Scale,

    /// A number handed to code of the clip's author, such as the alpha of an image.
    Value,
}

/// One animated property of one node of a clip, sampled at a time in seconds since the clip began.
internal sealed class AnimationTrack
{
    private AnimationTrack(string path, TrackTarget target)
    {
        Path = path;
        Target = target;
    }

    /// The node as a slash-separated path of child names below the animated object; empty for the object itself.
    public string Path { get; }

    /// Which property the track drives.
    public TrackTarget Target { get; }

    /// The position offset, rotation or scale factor at a time, for the transform targets.
    public Func<float, Vector3>? VectorAt { get; private init; }

    /// The number at a time, for <see cref="TrackTarget.Value"/>.
    public Func<float, float>? ValueAt { get; private init; }

    /// Where a <see cref="TrackTarget.Value"/> track's number goes.
    public Action<SceneObject, float>? Apply { get; private init; }

    public static AnimationTrack ForTransform(string path, TrackTarget target, Func<float, Vector3> vectorAt) =>
        new(path, target) { VectorAt = vectorAt };

    public static AnimationTrack ForValue(string path, Func<float, float> valueAt, Action<SceneObject, float> apply) =>
        new(path, TrackTarget.Value) { ValueAt = valueAt, Apply = apply };
}
