using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The boss of the arena levels, "Bosses/Octopus": the octopus model under a "Body" node, its animator on the root
/// with the "Appear", "Attack", "Damage" and "Dead" clips, the attack line on the water in front of it, and the strike
/// area: a trigger box tagged "BossArrow" along the line, which rests deep under the arena until the "Attack" clip
/// sweeps it out. Each copy has its own attack line material, whose "_Color" alpha the boss fades.
/// </summary>
internal static class BossPrefab
{
    /// <summary>
    /// The resource path a boss level file names under "boss".
    /// </summary>
    public const string Path = LevelFile.BossFolder + "Octopus";

    /// <summary>
    /// Where the strike area and the attack line start in front of the boss, how far they reach (to the arena's wall,
    /// from the boss in its middle), and how wide they are.
    /// </summary>
    public const float StrikeStart = 2f;

    /// <summary>
    /// See <see cref="StrikeStart"/>.
    /// </summary>
    public const float StrikeLength = 18f;

    /// <summary>
    /// See <see cref="StrikeStart"/>.
    /// </summary>
    public const float StrikeWidth = 3.2f;

    // The line lies just above the calm water line, so the waves cover it only at their crests.
    private const float LineHeight = 0.12f;
    private const float StrikeAreaHeight = 3f;

    /// <summary>
    /// Registers the boss.
    /// </summary>
    public static void Register(Engine engine, PrefabMaterials materials)
    {
        var body = new Lazy<Mesh>(OctopusModel.Body);
        var arm = new Lazy<Mesh>(OctopusModel.Arm);
        var strikeArm = new Lazy<Mesh>(OctopusModel.StrikeArm);
        var line = new Lazy<Mesh>(() => OctopusModel.AttackLine(StrikeStart, StrikeLength, StrikeWidth));
        engine.Resources.RegisterPrefab(Path, e => Build(e, body.Value, arm.Value, strikeArm.Value, line.Value, materials));
    }

    private static SceneObject Build(Engine engine, Mesh bodyMesh, Mesh armMesh, Mesh strikeArmMesh, Mesh lineMesh, PrefabMaterials materials)
    {
        var boss = PrefabParts.Root(engine, "Octopus Boss");
        var body = PrefabParts.Model(engine, BossClips.BodyNode, boss.Transform, bodyMesh, materials.Painted);
        for (var i = 0; i < OctopusModel.ArmJoints.Length; i++)
        {
            var (joint, yaw) = OctopusModel.ArmJoints[i];
            PrefabParts.Model(engine, "Arm " + (i + 1), body.Transform, armMesh, materials.Painted, joint, new Vector3(0f, yaw, 0f));
        }
        PrefabParts.Model(engine, "Strike Arm", body.Transform, strikeArmMesh, materials.Painted, OctopusModel.StrikeArmJoint,
            new Vector3(BossClips.StrikeArmRestPitch, 0f, 0f), new Vector3(1f, 1f, BossClips.StrikeArmRestLength));

        var lineMaterial = new Material("Attack Line") { Lit = false, Transparent = true, Color = Color.White.WithAlpha(0f) };
        PrefabParts.Model(engine, "Attack Line", boss.Transform, lineMesh, lineMaterial, new Vector3(0f, LineHeight, 0f));

        // The box reaches out from its near end, so sweeping its length out runs it along the line from the boss.
        var area = PrefabParts.Node(engine, BossClips.StrikeAreaNode, boss.Transform, new Vector3(0f, -BossClips.StrikeAreaRestDepth, StrikeStart));
        area.Tag = Player.BossArrowTag;
        var box = area.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0f, StrikeLength / 2f);
        box.Size = new Vector3(StrikeWidth, StrikeAreaHeight, StrikeLength);
        box.IsTrigger = true;

        PrefabParts.Animated(boss, BossClips.Rules);
        boss.AddComponent<Boss>().attackLineMaterial = lineMaterial;
        return boss;
    }
}
