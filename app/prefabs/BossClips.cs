using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// How the octopus boss moves. It waits under the water until "Appear" brings it bobbing up, then sways and waves its
/// arms; "Attack" raises the striking arm and slams it down along the attack line, and sweeps the strike area out
/// under it; "Damage" makes it squash and wobble; "Dead" sends it spinning down under the water. The clips move the
/// body, the arms and the strike area, never the boss's own node, which the boss turns to face the player.
/// </summary>
internal static class BossClips
{
    /// <summary>
    /// The node that holds everything the boss shows.
    /// </summary>
    public const string BodyNode = "Body";

    /// <summary>
    /// The striking arm, under the body.
    /// </summary>
    public const string StrikeArmNode = BodyNode + "/Strike Arm";

    /// <summary>
    /// The strike area's trigger, kept deep under the arena until the strike sweeps it out.
    /// </summary>
    public const string StrikeAreaNode = "Strike Area";

    /// <summary>
    /// How deep the strike area rests under the arena between strikes, out of every swimmer's reach.
    /// </summary>
    public const float StrikeAreaRestDepth = 30f;

    /// <summary>
    /// How deep the body waits before it appears, under the opaque water.
    /// </summary>
    private const float HiddenDepth = 9f;

    /// <summary>
    /// When, in seconds after "Attack", the arm hits the water and the strike area has swept out along the line: well
    /// before the boss looks for the player in it 0.4 s after the trigger.
    /// </summary>
    public const float StrikeLands = 0.25f;

    private const float StrikeStarts = 0.15f;
    private const float StrikeLifts = 0.85f;
    private const float AttackLength = 1.3f;

    /// <summary>
    /// The arm's resting curl: raised in front of the face and rolled up to a quarter of its length.
    /// </summary>
    public const float StrikeArmRestPitch = -60f;

    /// <summary>
    /// See <see cref="StrikeArmRestPitch"/>.
    /// </summary>
    public const float StrikeArmRestLength = 0.25f;

    // Up a little more to wind up, then flat on the water, held there, and back.
    private static readonly KeyframeCurve ArmPitch = new((0f, 0f), (StrikeStarts, -25f), (StrikeLands, -StrikeArmRestPitch), (0.8f, -StrikeArmRestPitch), (AttackLength, 0f)) { Smooth = true };
    private static readonly KeyframeCurve ArmUnroll = new((0f, 1f), (StrikeStarts, 1f), (StrikeLands, 1f / StrikeArmRestLength), (0.8f, 1f / StrikeArmRestLength), (AttackLength, 1f)) { Smooth = true };
    private static readonly KeyframeCurve AreaReach = new((0f, 0.05f), (StrikeStarts, 0.05f), (StrikeLands, 1f), (AttackLength, 1f));
    private static readonly KeyframeCurve Rising = new((0f, -HiddenDepth), (0.9f, 0.6f), (1.2f, -0.2f), (1.5f, 0f)) { Smooth = true };
    private static readonly KeyframeCurve Sinking = new((0f, 0f), (0.4f, 0.8f), (2.5f, -HiddenDepth)) { Smooth = true };
    private static readonly KeyframeCurve Squash = new((0f, 1f), (0.1f, 0.7f), (0.25f, 1.15f), (0.4f, 0.92f), (0.6f, 1f)) { Smooth = true };

    /// <summary>
    /// The boss's clips and the triggers that start them.
    /// </summary>
    public static ClipRules Rules { get; } = Build();

    private static ClipRules Build()
    {
        var rules = new ClipRules()
            .Add(new AnimationClip("Hidden", 1f, loop: true).Move(BodyNode, _ => new Vector3(0f, -HiddenDepth, 0f)))
            .Add(new AnimationClip("Appear", 1.5f) { Next = "Idle" }
                .Move(BodyNode, t => new Vector3(0f, Rising.Evaluate(t), 0f))
                .Turn(BodyNode, t => new Vector3(0f, 0f, 12f * Motion.Wave(t, 0.75f) * (1f - t / 1.5f))))
            .Add(Idle())
            .Add(new AnimationClip("Attack", AttackLength) { Next = "Idle" }
                .Turn(StrikeArmNode, t => new Vector3(ArmPitch.Evaluate(t), 0f, 0f))
                .Scale(StrikeArmNode, t => new Vector3(1f, 1f, ArmUnroll.Evaluate(t)))
                .Turn(BodyNode, t => new Vector3(8f * Motion.Bump(t - StrikeStarts, 0.5f), 0f, 0f))
                .Move(StrikeAreaNode, t => new Vector3(0f, t >= StrikeStarts && t <= StrikeLifts ? StrikeAreaRestDepth : 0f, 0f))
                .Scale(StrikeAreaNode, t => new Vector3(1f, 1f, AreaReach.Evaluate(t))))
            .Add(new AnimationClip("Damage", 0.6f) { Next = "Idle" }
                .Scale(BodyNode, t => new Vector3(2f - Squash.Evaluate(t), Squash.Evaluate(t), 2f - Squash.Evaluate(t)))
                .Turn(BodyNode, t => new Vector3(0f, 0f, 10f * Motion.Wave(t, 0.2f) * (1f - t / 0.6f))))
            .Add(new AnimationClip("Dead", 2.5f)
                .Move(BodyNode, t => new Vector3(0f, Sinking.Evaluate(t), 0f))
                .Turn(BodyNode, t => new Vector3(-25f * Motion.EaseIn(t, 1f), 400f * Motion.EaseIn(t, 2.5f), 0f)))
            .StartWith("Hidden")
            .OnTrigger("Appear", "Appear")
            .OnTrigger("Attack", "Attack")
            .OnTrigger("Damage", "Damage")
            .OnTrigger("Dead", "Dead");
        return rules;
    }

    // Bobbing on the water and swaying, its arms waving one after another.
    private static AnimationClip Idle()
    {
        var idle = new AnimationClip("Idle", 2.4f, loop: true)
            .Move(BodyNode, t => new Vector3(0f, 0.15f * Motion.Wave(t, 2.4f), 0f))
            .Turn(BodyNode, t => new Vector3(0f, 0f, 4f * Motion.Wave(t, 2.4f, 0.25f)))
            .Turn(StrikeArmNode, t => new Vector3(6f * Motion.Wave(t, 1.2f), 0f, 0f));
        for (var arm = 0; arm < OctopusModel.ArmJoints.Length; arm++)
        {
            var phase = arm / (float)OctopusModel.ArmJoints.Length;
            idle.Turn(BodyNode + "/Arm " + (arm + 1), t => new Vector3(-8f * Motion.Wave(t, 1.2f, phase), 14f * Motion.Wave(t, 2.4f, phase), 0f));
        }
        return idle;
    }
}
