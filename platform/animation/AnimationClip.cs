using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// A short procedural animation: a pop, a shake, a fade, a swim stroke. Each track drives one property of one node
/// below the animated object from a function of the time in seconds since the clip began (a formula, or
/// <see cref="KeyframeCurve.Evaluate"/>). Transform tracks work relative to the node's resting pose, so one clip fits
/// every object with the same node names whatever its size or placement.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();

    /// <summary>
    /// Makes an empty clip of <paramref name="length"/> seconds; a looping clip needs a length above zero.
    /// </summary>
    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length >= 0f) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length is a finite number of seconds, zero or more.");
        if (loop && length == 0f) throw new ArgumentException("A looping clip needs a length above zero.", nameof(loop));
        Name = name;
        Length = length;
        Loop = loop;
    }

    /// <summary>
    /// The name by which rules and players pick the clip.
    /// </summary>
    public string Name { get; }

    /// <summary>
    /// Seconds from start to end at speed 1.
    /// </summary>
    public float Length { get; }

    /// <summary>
    /// Whether the clip starts over at its end instead of holding its last pose.
    /// </summary>
    public bool Loop { get; }

    /// <summary>
    /// The clip an animator moves on to when this one, started by a trigger, has ended and no condition picks another;
    /// null to hold the last pose.
    /// </summary>
    public string? Next { get; init; }

    /// <summary>
    /// A float parameter of the animator that multiplies this clip's rate, as "Speed" drives the swim stroke;
    /// null for a clip that always runs at the animator's own speed.
    /// </summary>
    public string? SpeedParameter { get; init; }

    internal IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>
    /// Moves the node at <paramref name="path"/> by <paramref name="offset"/> (local units) away from its resting position.
    /// </summary>
    public AnimationClip Move(string path, Func<float, Vector3> offset) => Add(AnimationTrack.ForTransform(path, TrackTarget.Position, offset));

    /// <summary>
    /// Turns the node at <paramref name="path"/> by Euler angles in degrees on top of its resting rotation.
    /// </summary>
    public AnimationClip Turn(string path, Func<float, Vector3> degrees) => Add(AnimationTrack.ForTransform(path, TrackTarget.Rotation, degrees));

    /// <summary>
    /// Multiplies the node's resting scale by <paramref name="factor"/> per axis.
    /// </summary>
    public AnimationClip Scale(string path, Func<float, Vector3> factor) => Add(AnimationTrack.ForTransform(path, TrackTarget.Scale, factor));

    /// <summary>
    /// Multiplies the node's resting scale by one <paramref name="factor"/> on all axes: pop in and out, disappear, bounce.
    /// </summary>
    public AnimationClip Scale(string path, Func<float, float> factor) => Scale(path, time => new Vector3(factor(time)));

    /// <summary>
    /// Hands a number over time to <paramref name="apply"/> with the node at <paramref name="path"/>: a colour, an alpha,
    /// anything the transform tracks do not cover. The clip's author owns that property; nothing restores it afterwards.
    /// </summary>
    public AnimationClip Animate(string path, Func<float, float> value, Action<SceneObject, float> apply) => Add(AnimationTrack.ForValue(path, value, apply));

    private AnimationClip Add(AnimationTrack track)
    {
        _tracks.Add(track);
        return this;
    }
}
