using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// A predator's meshes and the points its prefab hangs them on, all in the model's own space: facing +z, drawn as if
/// the water ran 0.6 above its origin (the prefab lowers it to the water line).
/// </summary>
/// <param name="Body">Everything that moves with the predator's middle: head, upper jaw, fins, eyes, teeth.</param>
/// <param name="Tail">The tail, hanging back from its joint at the mesh's origin, so a clip can wag it.</param>
/// <param name="TailJoint">Where the tail joins the body.</param>
/// <param name="LowerJaw">The lower jaw, reaching forward from its hinge at the mesh's origin, so a clip can open it.</param>
/// <param name="JawHinge">Where the lower jaw is hinged.</param>
/// <param name="Mouth">Where a caught swimmer's body is held: just in front of the teeth.</param>
internal sealed record PredatorShape(Mesh Body, Mesh Tail, Vector3 TailJoint, Mesh LowerJaw, Vector3 JawHinge, Vector3 Mouth);
