using System.Collections;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// The player finished: reports it, opens the completed screen (which advances the level) and counts the win.
    /// Only the first outcome of a level counts.
    /// </summary>
    public static void LevelCompleted()
    {
        var engine = SessionEngine;
        if (engine is null || _outcomeRecorded) return;
        _outcomeRecorded = true;
        GoogleAnalytics.TrackEvent("Game Progress", "Level Completed", LevelLabel(_level));
        UISystem.instance?.CompletedUI();
        _gameplayDifficulty++;
        engine.Settings.SetInt(GameProgressKeys.CurrentDifficulty, _gameplayDifficulty);
        enablePlayerMovement = false;
    }

    /// <summary>
    /// The player died: silences the race, drops the predator's arrow, turns input off, starts the death close-up
    /// and resets the win streak.
    /// </summary>
    public static void LevelFailed()
    {
        var engine = SessionEngine;
        if (engine is null) return;
        SoundSystem.Swimming(false);
        SoundSystem.StopSoundstrack();
        Enemy.instance?.RemoveIndicator();
        enablePlayerInput = false;
        if (Player.instance is { IsDestroyed: false } player) _cameraController?.StartFinisher(player.Transform, 0f);
        _gameplayDifficulty = 0;
        engine.Settings.SetInt(GameProgressKeys.CurrentDifficulty, _gameplayDifficulty);
    }

    /// <summary>
    /// Timed routine: after <paramref name="time"/> s opens the revive offer.
    /// </summary>
    public IEnumerator DeathScreen(float time)
    {
        yield return new WaitSeconds(time);
        UISystem.instance?.ReviveScreen();
    }
}
