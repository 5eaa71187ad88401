using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Looks a level file places as props: the finish arch, set over the level's finish trigger. It stands on the bed
/// like the scenery, with the water 0.45 above its node.
/// </summary>
internal static class PropPrefabs
{
    /// <summary>
    /// Registers the props.
    /// </summary>
    public static void Register(Engine engine, PrefabMaterials materials)
    {
        var arch = new Lazy<Mesh>(FinishArchModel.Build);
        engine.Resources.RegisterPrefab(PrefabPaths.FinishArch, e =>
        {
            var finish = PrefabParts.Root(e, "Finish Arch");
            PrefabParts.Model(e, "Arch", finish.Transform, arch.Value, materials.Painted);
            return finish;
        });
    }
}
