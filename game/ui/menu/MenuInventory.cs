using System.Globalization;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// The buildings of the menu village: shows every building the player owns on its spot, the spot named after the
/// building's type, and builds and upgrades them for coins or for an ad.
/// </summary>
public sealed class MenuInventory
{
    /// <summary>
    /// Where the building models live; the type's name, "_" and the level follow (Buildings/House_2).
    /// </summary>
    public const string BuildingsPath = "Buildings/";

    /// <summary>
    /// The trigger of a building model's animator that makes it pop up from the ground.
    /// </summary>
    public const string BuildTrigger = "Build";

    /// <summary>
    /// The highest level a building reaches.
    /// </summary>
    public const int TopLevel = 3;

    private const float BuildParticleSeconds = 3f;

    /// <summary>
    /// The first menu inventory of the run.
    /// </summary>
    public static MenuInventory? instance;

    /// <summary>
    /// The building whose ad is playing.
    /// </summary>
    public static BuildingType adBuildingType;

    /// <summary>
    /// Forgets the run's menu inventory and the building of an ad, as a new process would.
    /// </summary>
    internal static void ResetForTests()
    {
        instance = null;
        adBuildingType = BuildingType.House;
    }

    /// <summary>
    /// Shows the owned buildings on the <paramref name="placeholdersCount"/> spots of the menu; a village without spots
    /// has nothing to show them on.
    /// </summary>
    public MenuInventory(int placeholdersCount)
    {
        if (placeholdersCount > 0 && AcquiredInventory.instance is { } owned)
        {
            foreach (var building in owned.acquiredBuildings) InstantiateBuilding(building.ReturnType(), building.ReturnLevel());
        }
        instance ??= this;
    }

    /// <summary>
    /// Puts the model of <paramref name="type"/> at <paramref name="level"/> on its spot, in place of what stood there,
    /// keeping the model's own placement on the spot. Null when the spot or the model is missing.
    /// </summary>
    public static SceneObject? InstantiateBuilding(BuildingType type, int level)
    {
        var engine = SessionEngine;
        if (engine?.Find(type.ToString()) is not { } spot) return null;
        if (spot.Transform.ChildCount > 0) engine.Destroy(spot.Transform.GetChild(0).SceneObject);
        var path = ModelPath(type, level);
        if (!engine.Resources.Exists(path))
        {
            engine.Log.Warning($"MenuInventory.InstantiateBuilding: no building model '{path}'.");
            return null;
        }
        return engine.Resources.Spawn(path, spot.Transform);
    }

    /// <summary>
    /// The resource path of <paramref name="type"/>'s model at <paramref name="level"/>.
    /// </summary>
    public static string ModelPath(BuildingType type, int level) => BuildingsPath + type + "_" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Builds <paramref name="type"/>, or raises it one level: paid with coins, or by a watched ad (<paramref name="ad"/>).
    /// Not enough coins, or a building at the top level, changes nothing. The new model pops up with a burst and a
    /// sound, the buttons are brought up to date and the inventory is saved at once.
    /// </summary>
    public static void Build(BuildingType type, bool ad)
    {
        var engine = SessionEngine;
        if (AcquiredInventory.instance is not { } owned || engine is null) return;
        var catalogue = BuildingsData.instance?.ReturnByType(type);
        if (catalogue is null)
        {
            engine.Log.Error($"MenuInventory.Build: the building data has no '{type}'.");
            return;
        }
        var building = owned.ReturnBuildingByType(type);
        var level = building?.level ?? 0;
        if (level >= TopLevel) return;
        if (!ad && (level >= catalogue.cost.Count || !MainMenuUI.CostCheck(catalogue.cost[level], true))) return;

        if (building is null)
        {
            // A copy: the catalogue keeps its own record at level 0 for the rest of the scene.
            building = catalogue.Copy();
            owned.acquiredBuildings.Add(building);
        }
        building.level++;
        var model = InstantiateBuilding(type, building.level);
        if (model is not null)
        {
            model.GetComponent<Animator>()?.SetTrigger(BuildTrigger);
            GameManager.CreateFX(EffectNames.HouseBuildParticle, model.Transform.Position, null, BuildParticleSeconds);
        }

        MainMenuUI.RefreshBuyButton();
        owned.SaveToJSON();
        SoundSystem.instance?.PlaySound(SoundClips.BuildingBuilt, 1f);
        GoogleAnalytics.TrackEvent("Game Progress", "Build", type.ToString());
    }

    /// <summary>
    /// The building ad's callback: with the ad watched, the building of the ad goes up a level; without, the view's
    /// buttons come back for another try.
    /// </summary>
    public static void BuildByAd(bool _val)
    {
        if (_val) Build(adBuildingType, true);
        else if (MainMenuUI._zoomedOut) MainMenuUI.RefreshBuyButton();
    }

    private static Engine? SessionEngine => GameManager.instance is { IsDestroyed: false } session ? session.Engine : null;
}
