using System.Collections;
using System.Numerics;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// The joystick, spawned on the level canvas when the race may begin.
    /// </summary>
    public const string JoystickPath = "PresetsPack/Analog/Analog";

    /// <summary>
    /// The name of the main menu scene.
    /// </summary>
    public const string MenuSceneName = "Menu";

    private bool _reloading;

    /// <summary>
    /// Loads the level scene to play next and reports it; bound to the menu's play control.
    /// </summary>
    public static void StartGame()
    {
        var engine = SessionEngine;
        if (engine is null || engine.Scenes.IsLoadPending) return;
        if (engine.Scenes.Load(_level)) GoogleAnalytics.TrackEvent("Game Navigation", "Start Game");
    }

    /// <summary>
    /// Advances the level scene index, wrapping from the last level scene to the first, and stores it.
    /// </summary>
    public static void SetSceneLevel()
    {
        var engine = SessionEngine;
        if (engine is null) return;
        _level = NextSceneIndex(_level, engine.Scenes.BuildList.Count);
        engine.Settings.SetInt(GameProgressKeys.SceneIndex, _level);
    }

    /// <summary>
    /// The level scene after <paramref name="level"/> in a build of <paramref name="sceneCount"/> scenes: the levels are
    /// the scenes 1 to count − 2, since the first scene is the intro and the last the menu.
    /// </summary>
    public static int NextSceneIndex(int level, int sceneCount) => level + 1 < sceneCount - 1 ? level + 1 : 1;

    /// <summary>
    /// Loads the next level (false) or the current scene again (true). A load already on its way wins.
    /// </summary>
    public static void NextLevel(bool restart)
    {
        var engine = SessionEngine;
        if (engine is null || engine.Scenes.IsLoadPending) return;
        if (restart) engine.Scenes.Load(engine.Scenes.Active.Name);
        else engine.Scenes.Load(_level);
    }

    /// <summary>
    /// Loads the main menu. A load already on its way wins.
    /// </summary>
    public static void LoadMenu()
    {
        var engine = SessionEngine;
        if (engine is null || engine.Scenes.IsLoadPending) return;
        engine.Scenes.Load(MenuSceneName);
    }

    /// <summary>
    /// Spawns the joystick on the level canvas, keeping its own placement there.
    /// </summary>
    public static SceneObject? SpawnJoystick()
    {
        var engine = SessionEngine;
        if (engine is null || mainCanvas is not { IsDestroyed: false }) return null;
        return engine.Resources.Spawn(JoystickPath, mainCanvas.Transform);
    }

    /// <summary>
    /// Timed routine: after <paramref name="timer"/> s fades out and restarts the level. Only the first one started
    /// in a scene does anything, however often the failed screen is tapped.
    /// </summary>
    public IEnumerator ReloadTimer(float timer)
    {
        if (_reloading) yield break;
        _reloading = true;
        yield return new WaitSeconds(timer);
        var centre = new Vector3(Engine.Pointer.ScreenWidth / 2, Engine.Pointer.ScreenHeight / 2, 0f);
        CreateFX(EffectNames.DisappearAnim, centre, mainCanvas is { IsDestroyed: false } ? mainCanvas.Transform : null, 0.5f);
        yield return new WaitSeconds(0.25f);
        StopAllRoutines();
        NextLevel(true);
    }
}
