using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// How the predators move: a shark, crocodile or angler fish wags its tail as it swims and chomps on the trigger
/// "Attack"; each fish of a piranha swarm wags faster the higher its float "Swimming" (0 to 4) and snaps on "Attack".
/// The clips move the parts of a predator, never its own node, which the predator (or the swarm) steers.
/// </summary>
internal static class PredatorClips
{
    /// <summary>
    /// Two snaps of the jaw, wide open then shut, the second a little smaller.
    /// </summary>
    private static readonly KeyframeCurve Chomping = new((0f, 0f), (0.12f, 40f), (0.24f, -2f), (0.38f, 30f), (0.52f, 0f)) { Smooth = true };

    // From this "Swimming" blend a piranha darts instead of cruising.
    private const float DartingBlend = 2f;

    /// <summary>
    /// The clips of a shark, crocodile or angler fish.
    /// </summary>
    public static ClipRules Predator { get; } = new ClipRules()
        .Add(new AnimationClip("Swim", 1.2f, loop: true)
            .Turn("Tail", t => new Vector3(0f, 25f * Motion.Wave(t, 1.2f), 0f))
            .Turn("Body", t => new Vector3(0f, -4f * Motion.Wave(t, 1.2f), 0f))
            .Turn("Lower Jaw", t => new Vector3(4f + 4f * Motion.Wave(t, 2.4f), 0f, 0f)))
        .Add(new AnimationClip("Chomp", 0.6f) { Next = "Swim" }
            .Turn("Lower Jaw", t => new Vector3(Chomping.Evaluate(t), 0f, 0f))
            .Turn("Tail", t => new Vector3(0f, 40f * Motion.Wave(t, 0.3f), 0f)))
        .StartWith("Swim")
        .OnTrigger("Attack", "Chomp");

    /// <summary>
    /// The clips of one piranha.
    /// </summary>
    public static ClipRules Piranha { get; } = new ClipRules()
        .Add(new AnimationClip("Cruise", 0.5f, loop: true)
            .Turn("Tail", t => new Vector3(0f, 30f * Motion.Wave(t, 0.5f), 0f)))
        .Add(new AnimationClip("Dart", 0.25f, loop: true)
            .Turn("Tail", t => new Vector3(0f, 40f * Motion.Wave(t, 0.25f), 0f))
            .Turn("Body", t => new Vector3(0f, 6f * Motion.Wave(t, 0.25f, 0.5f), 0f)))
        .Add(new AnimationClip("Bite", 0.5f) { Next = "Cruise" }
            .Move("Body", t => new Vector3(0f, 0f, 0.35f * Motion.Bump(t, 0.5f)))
            .Turn("Body", t => new Vector3(-20f * Motion.Bump(t, 0.25f), 0f, 0f)))
        .StartWith("Cruise")
        .OnTrigger("Attack", "Bite")
        .When(parameters => parameters.GetFloat("Swimming") >= DartingBlend, "Dart");
}
