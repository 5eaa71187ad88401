using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The animations the level UI triggers, made of scale moves on named parts so that one set of rules fits every copy.
/// </summary>
internal static class UiClips
{
    private const float HiddenLength = 0.05f;
    private const float ShowLength = 0.35f;

    /// <summary>
    /// A clip that scales each named part by its own move; every part of a screen is named in each of its clips,
    /// so that no part falls back to its resting size when the next clip starts.
    /// </summary>
    public static AnimationClip Scales(string name, float length, IReadOnlyDictionary<string, Func<float, float>> moves, bool loop = false, string? next = null)
    {
        var clip = new AnimationClip(name, length, loop) { Next = next };
        foreach (var (path, move) in moves) clip.Scale(path, move);
        return clip;
    }

    /// <summary>
    /// Hidden until the bool <paramref name="parameter"/> is true, then it pops in; it hides again when the bool drops.
    /// </summary>
    public static ClipRules ShowWhen(string parameter, string path) => new ClipRules()
        .Add(Scales("Hidden", HiddenLength, new Dictionary<string, Func<float, float>> { [path] = UiMotion.Gone }))
        .Add(Scales("Show", ShowLength, new Dictionary<string, Func<float, float>> { [path] = UiMotion.PopIn(ShowLength) }))
        .StartWith("Hidden")
        .WhenBool(parameter, true, "Show");

    /// <summary>
    /// Pops in when it appears, then beats gently for as long as it shows.
    /// </summary>
    public static ClipRules PopInThenBeat(string popPath, string beatPath, float beatSeconds = 0.9f, float beatAmount = 0.06f) => new ClipRules()
        .Add(Scales("Enter", ShowLength, new Dictionary<string, Func<float, float>> { [popPath] = UiMotion.PopIn(ShowLength), [beatPath] = UiMotion.Stay }, next: "Beat"))
        .Add(Scales("Beat", beatSeconds, new Dictionary<string, Func<float, float>> { [popPath] = UiMotion.Stay, [beatPath] = UiMotion.Pulse(beatSeconds, beatAmount) }, loop: true))
        .StartWith("Enter");

    /// <summary>
    /// A moving effect that plays its one clip from its first frame.
    /// </summary>
    public static ClipRules Playing(AnimationClip clip) => new ClipRules().Add(clip).StartWith(clip.Name);
}
