using System.Collections;
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// Where every effect resource lives; the effect name follows.
    /// </summary>
    public const string EffectsPath = "PresetsPack/Fx/";

    /// <summary>
    /// Spawns the effect <paramref name="name"/> at a world position, optionally under <paramref name="parent"/>, and
    /// destroys it after |<paramref name="destroyTime"/>| s when that is not 0. With a non-zero <paramref name="appearTime"/>
    /// the effect appears only after |<paramref name="appearTime"/>| s and null is returned.
    /// </summary>
    public static SceneObject? CreateFX(string name, Vector3 position, Transform? parent, float destroyTime = 0f, float appearTime = 0f)
    {
        var session = instance is { IsDestroyed: false } live ? live : null;
        if (session is null) return null;
        if (appearTime != 0f)
        {
            session.StartRoutine(session.FXCreateAfterTime(MathF.Abs(appearTime), name, position, parent, destroyTime));
            return null;
        }

        var effect = session.Engine.Resources.Spawn(EffectNames.PathOf(name), parent);
        if (effect is null) return null;
        effect.Transform.Position = position;
        if (destroyTime != 0f) session.StartRoutine(session.DestroyObjectAfterTime(MathF.Abs(destroyTime), effect));
        return effect;
    }

    /// <summary>
    /// Timed routine: after <paramref name="time"/> s destroys <paramref name="target"/> if it still exists.
    /// </summary>
    public IEnumerator DestroyObjectAfterTime(float time, SceneObject? target)
    {
        yield return new WaitSeconds(time);
        if (target is { IsDestroyed: false }) Engine.Destroy(target);
    }

    /// <summary>
    /// Timed routine: after <paramref name="time"/> s spawns the effect as <see cref="CreateFX"/> does, without a delay.
    /// </summary>
    public IEnumerator FXCreateAfterTime(float time, string name, Vector3 position, Transform? parent, float destroyTime)
    {
        yield return new WaitSeconds(time);
        // The parent may have gone while we waited; an effect meant to ride on it is not wanted alone.
        if (parent is not null && parent.SceneObject.IsDestroyed) yield break;
        CreateFX(name, position, parent, destroyTime);
    }
}
