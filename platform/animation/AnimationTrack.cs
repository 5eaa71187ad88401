using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// What one track of a clip drives on its node.
/// </summary>
internal enum TrackTarget
{
    /// <summary>
    /// An offset added to the node's resting local position.
    /// </summary>
    Position,

    /// <summary>
    /// Euler angles in degrees turned on top of the node's resting local rotation.
    /// </summary>
    Rotation,

    /// <summary>
    /// Factors multiplied into the node's resting local scale.
    /// </summary>
    Scale,

    /// <summary>
    /// A number handed to code of the clip's author, such as the alpha of an image.
    /// </summary>
    Value,
}

/// <summary>
/// One animated property of one node of a clip, sampled at a time in seconds since the clip began.
/// </summary>
internal sealed class AnimationTrack
{
    private AnimationTrack(string path, TrackTarget target)
    {
        Path = path;
        Target = target;
    }

    /// <summary>
    /// The node as a slash-separated path of child names below the animated object; empty for the object itself.
    /// </summary>
    public string Path { get; }

    /// <summary>
    /// Which property the track drives.
    /// </summary>
    public TrackTarget Target { get; }

    /// <summary>
    /// The position offset, rotation or scale factor at a time, for the transform targets.
    /// </summary>
    public Func<float, Vector3>? VectorAt { get; private init; }

    /// <summary>
    /// The number at a time, for <see cref="TrackTarget.Value"/>.
    /// </summary>
    public Func<float, float>? ValueAt { get; private init; }

    /// <summary>
    /// Where a <see cref="TrackTarget.Value"/> track's number goes.
    /// </summary>
    public Action<SceneObject, float>? Apply { get; private init; }

    public static AnimationTrack ForTransform(string path, TrackTarget target, Func<float, Vector3> vectorAt) =>
        new(path, target) { VectorAt = vectorAt };

    public static AnimationTrack ForValue(string path, Func<float, float> valueAt, Action<SceneObject, float> apply) =>
        new(path, TrackTarget.Value) { ValueAt = valueAt, Apply = apply };
}
