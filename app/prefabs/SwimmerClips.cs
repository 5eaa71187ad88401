using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// How a racing swimmer moves: the crawl stroke (its rate follows the animator float "Speed"), floating when it
/// stops, lying belly up while the bool "Dead" holds, sinking on the trigger "Drowning", a pop on "Revive", a hop on
/// "jetski" and the riding pose while the bool "jetskiUsed" holds. The clips move the body and its limbs only, never
/// the swimmer's own node, which the racer steers.
/// </summary>
internal static class SwimmerClips
{
    private const string Body = "Body";
    private const string LeftArm = "Body/Arm L";
    private const string RightArm = "Body/Arm R";
    private const string LeftLeg = "Body/Leg L";
    private const string RightLeg = "Body/Leg R";

    // Below this stroke rate the swimmer floats instead of swimming in slow motion.
    private const float FloatingRate = 0.05f;

    /// <summary>
    /// The clips and their rules, shared by every racing swimmer.
    /// </summary>
    public static ClipRules Rules { get; } = Build();

    private static ClipRules Build() => new ClipRules()
        .Add(Swim())
        .Add(Float())
        .Add(Dead())
        .Add(Drowning())
        .Add(Revive())
        .Add(JetSkiHop())
        .Add(Ride())
        .StartWith("Swim")
        .OnTrigger("Drowning", "Drowning")
        .OnTrigger("Revive", "Revive")
        .OnTrigger("jetski", "JetSkiHop")
        .WhenBool("Dead", true, "Dead")
        .WhenBool("jetskiUsed", true, "Ride")
        .When(parameters => parameters.GetFloat("Speed") < FloatingRate, "Float");

    /// <summary>
    /// The crawl: the arms windmill half a turn apart, the legs flutter, the body rolls from side to side.
    /// </summary>
    private static AnimationClip Swim() => new AnimationClip("Swim", 1f, loop: true) { SpeedParameter = "Speed" }
        .Turn(LeftArm, t => new Vector3(360f * t, 0f, 0f))
        .Turn(RightArm, t => new Vector3(360f * t + 180f, 0f, 0f))
        .Turn(LeftLeg, t => new Vector3(22f * Motion.Wave(t, 0.5f), 0f, 0f))
        .Turn(RightLeg, t => new Vector3(22f * Motion.Wave(t, 0.5f, 0.5f), 0f, 0f))
        .Turn(Body, t => new Vector3(0f, 14f * Motion.Wave(t, 1f), 0f))
        .Move(Body, t => new Vector3(0f, 0.03f * Motion.Wave(t, 0.5f), 0f));

    /// <summary>
    /// Floating on the spot: arms spread and sculling, a slow kick, a gentle bob.
    /// </summary>
    private static AnimationClip Float() => new AnimationClip("Float", 2f, loop: true)
        .Turn(LeftArm, t => new Vector3(20f * Motion.Wave(t, 2f), 0f, -70f))
        .Turn(RightArm, t => new Vector3(20f * Motion.Wave(t, 2f, 0.5f), 0f, 70f))
        .Turn(LeftLeg, t => new Vector3(12f * Motion.Wave(t, 1f), 0f, 0f))
        .Turn(RightLeg, t => new Vector3(12f * Motion.Wave(t, 1f, 0.5f), 0f, 0f))
        .Move(Body, t => new Vector3(0f, 0.05f * Motion.Wave(t, 2f), 0f));

    /// <summary>
    /// Rolling over to float belly up, arms and legs spread like a starfish.
    /// </summary>
    private static AnimationClip Dead() => new AnimationClip("Dead", 0.6f)
        .Turn(Body, t => new Vector3(0f, 180f * Motion.EaseIn(t, 0.6f), 0f))
        .Move(Body, t => new Vector3(0f, -0.12f * Motion.EaseIn(t, 0.6f), 0f))
        .Turn(LeftArm, t => new Vector3(0f, 0f, -80f * Motion.EaseIn(t, 0.6f)))
        .Turn(RightArm, t => new Vector3(0f, 0f, 80f * Motion.EaseIn(t, 0.6f)))
        .Turn(LeftLeg, t => new Vector3(0f, 0f, -15f * Motion.EaseIn(t, 0.6f)))
        .Turn(RightLeg, t => new Vector3(0f, 0f, 15f * Motion.EaseIn(t, 0.6f)));

    // It loops so that it never ends by itself: the swimmer stays under until a revive (or its removal) takes over.
    // The loop is long, so the sinking at its start does not visibly repeat.
    /// <summary>
    /// Going under: the body turns upright and sinks while the arms wave above the head.
    /// </summary>
    private static AnimationClip Drowning() => new AnimationClip("Drowning", 20f, loop: true)
        .Turn(Body, t => new Vector3(-70f * Motion.EaseIn(t, 0.6f), 0f, 0f))
        .Move(Body, t => new Vector3(0f, -0.75f * Motion.EaseIn(t, 1.2f), 0f))
        .Turn(LeftArm, t => new Vector3((180f + 30f * Motion.Wave(t, 0.5f)) * Motion.EaseIn(t, 0.4f), 0f, -25f))
        .Turn(RightArm, t => new Vector3((180f + 30f * Motion.Wave(t, 0.5f, 0.5f)) * Motion.EaseIn(t, 0.4f), 0f, 25f))
        .Turn(LeftLeg, t => new Vector3(25f * Motion.Wave(t, 0.5f), 0f, 0f))
        .Turn(RightLeg, t => new Vector3(25f * Motion.Wave(t, 0.5f, 0.5f), 0f, 0f));

    /// <summary>
    /// Back in the race: a quick happy pop.
    /// </summary>
    private static AnimationClip Revive() => new AnimationClip("Revive", 0.5f) { Next = "Swim" }
        .Scale(Body, t => 1f + 0.3f * Motion.Bump(t, 0.5f));

    /// <summary>
    /// Jumping up onto the jet ski.
    /// </summary>
    private static AnimationClip JetSkiHop() => new AnimationClip("JetSkiHop", 0.4f) { Next = "Swim" }
        .Move(Body, t => new Vector3(0f, 0.4f * Motion.Bump(t, 0.4f), 0f));

    /// <summary>
    /// Sitting up on the jet ski, hands on the handlebar, bobbing with the waves.
    /// </summary>
    private static AnimationClip Ride() => new AnimationClip("Ride", 1f, loop: true)
        .Turn(Body, _ => new Vector3(-62f, 0f, 0f))
        .Move(Body, t => new Vector3(0f, -0.25f + 0.03f * Motion.Wave(t, 1f), 0.05f))
        .Turn(LeftArm, _ => new Vector3(-70f, 0f, 8f))
        .Turn(RightArm, _ => new Vector3(-70f, 0f, -8f))
        .Turn(LeftLeg, _ => new Vector3(-75f, 0f, -12f))
        .Turn(RightLeg, _ => new Vector3(-75f, 0f, 12f));
}
