using System.Globalization;
using System.Numerics;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// Where the player's swimmer templates live; the skin number follows.
    /// </summary>
    public const string PlayerSkinPath = "PlayerSkins/Player ";

    /// <summary>
    /// The level canvas with the level UI.
    /// </summary>
    public const string MainCanvasPath = "PresetsPack/MainCanvas/Canvas";

    /// <summary>
    /// The sound manager with its clip table.
    /// </summary>
    public const string SoundManagerPath = "PresetsPack/SoundManager/SoundManager";

    /// <summary>
    /// The text resource with the bot names.
    /// </summary>
    public const string PlayerNamesPath = "playerNames";

    /// <summary>
    /// The tag of the object whose children are the checkpoint groups.
    /// </summary>
    public const string CheckpointsTag = "Checkpoints";

    /// <summary>
    /// The name of the object whose box collider bounds the camera.
    /// </summary>
    public const string CameraBoundsName = "CameraBounds";

    /// <summary>
    /// The fewest and the most bots a race has.
    /// </summary>
    public const int MinimumBots = 2;

    /// <summary>
    /// See <see cref="MinimumBots"/>.
    /// </summary>
    public const int MaximumBots = 6;

    private const float NormalFixedStep = 0.02f;
    private const int TargetFrameRate = 60;
    private const float SpawnHeight = 0.5f;
    private const float LaneWidth = 1.5f;
    private static readonly Vector3 NameTagOffset = new(0f, 2.59f, 0f);

    // Set when the level's outcome is decided, so a second finish or death report cannot count it twice.
    private static bool _outcomeRecorded;

    /// <summary>
    /// How many bots the level at build index <paramref name="level"/> races against.
    /// </summary>
    public static int BotCount(int level) => Math.Clamp(level, MinimumBots, MaximumBots);

    /// <summary>
    /// The start lane of bot <paramref name="index"/> of <paramref name="count"/>: half the bots on the player's left, the
    /// rest on the right, one lane apart, with a gap of two lanes at x = 0 for the player. With an odd count the extra
    /// bot goes to the right, so no bot ever starts on the player's own lane.
    /// </summary>
    public static float BotLaneX(int index, int count)
    {
        var left = count / 2;
        return index < left ? -LaneWidth * (left - index) : LaneWidth * (index - left + 1);
    }

    private void StartScene()
    {
        if (instance is null || instance.IsDestroyed) instance = this;
        spriteSaturationMaterial?.SetFloat(Material.SaturationProperty, 0f);
        extraLifeUsed = false;
        _outcomeRecorded = false;
        LoadInventories();

        Engine.Clock.TimeScale = 1f;
        // A death close-up shortens the fixed step; a level that starts must not inherit it.
        Engine.Clock.FixedDeltaTime = NormalFixedStep;
        Engine.Clock.TargetFrameRate = TargetFrameRate;

        skinSelected = SavedData.GetInt(GameProgressKeys.CurrentSkin, GameProgressKeys.CurrentSkinDefault);
        _gameplayDifficulty = Engine.Settings.GetInt(GameProgressKeys.CurrentDifficulty, GameProgressKeys.CurrentDifficultyDefault);
        _level = Engine.Settings.GetInt(GameProgressKeys.SceneIndex, GameProgressKeys.SceneIndexDefault);

        _cameraBounds = Engine.Find(CameraBoundsName)?.GetComponent<BoxCollider>();

        GoogleAnalytics.TrackEvent("Game Progress", "Level Started", LevelLabel(_level));
        if ((_level + 1) % 3 == 0) AdServices.ShowAd(AdLocation.KEYWORD_BETWEEN_SCENES);

        _players.Clear();
        _finishOrder.Clear();
        _courseGroups.Clear();
        _legLengths.Clear();
        currentGradient = WaterColour(levelType) ?? currentGradient;

        if (sceneType is SCENE_TYPE.Race or SCENE_TYPE.Boss) BuildLevel();

        var soundManager = Engine.Resources.Spawn(SoundManagerPath);
        soundManager?.GetComponent<SoundSystem>()?.Init();
    }

    private void BuildLevel()
    {
        // Sewer races keep their scenery pieces apart.
        if (!(sceneType == SCENE_TYPE.Race && levelType == LEVEL_TYPE.SEWER))
        {
            MeshCombiner.CombineMesh(Engine, 7, false, false, "CombinedWithoutCollider");
            MeshCombiner.CombineMesh(Engine, 12, true, false, "CombinedWithCollider");
        }

        SpawnPlayer();
        if (sceneType == SCENE_TYPE.Race)
        {
            _checkpointParent = Engine.FindWithTag(CheckpointsTag);
            MeasureCourse();
            SpawnBots();
            SceneObject.AddComponent<NameTagLayout>();
        }

        enablePlayerMovement = false;
        enablePlayerInput = true;
        BuildRacerList();

        _cameraController = Engine.Rendering.MainCamera?.GetComponent<CameraController>();
        if (_cameraController is null) Engine.Log.Error("GameManager.StartScene: the main camera has no CameraController.");
        else _cameraController.Initialize(_cameraBounds);

        mainCanvas = Engine.Resources.Spawn(MainCanvasPath);
        mainCanvas?.GetComponent<UISystem>()?.Initialize();
    }

    private ParticleColor? WaterColour(LEVEL_TYPE type) => type switch
    {
        LEVEL_TYPE.OCEAN => oceanColor,
        LEVEL_TYPE.SEWER => sewerColor,
        LEVEL_TYPE.JUNGLE => jungleColor,
        LEVEL_TYPE.CITY => cityColor,
        LEVEL_TYPE.AMAZONE => amazoneColor,
        _ => null,
    };

    private void SpawnPlayer()
    {
        var path = PlayerSkinPath + skinSelected.ToString(CultureInfo.InvariantCulture);
        if (!Engine.Resources.Exists(path))
        {
            // A saved skin this build does not carry must not leave the level without a swimmer.
            Engine.Log.Warning($"GameManager.SpawnPlayer: no swimmer '{path}'; using skin 0.");
            path = PlayerSkinPath + "0";
        }
        var swimmer = Engine.Resources.Spawn(path);
        if (swimmer is null) return;
        AttachNameTag(swimmer);
        swimmer.Transform.Position += Vector3.UnitY * SpawnHeight;
    }

    private void SpawnBots()
    {
        var count = BotCount(_level);
        for (var i = 0; i < count; i++)
        {
            if (bots.Count == 0)
            {
                Engine.Log.Error($"GameManager.SpawnBots: level {_level} needs {count} bot templates but has only {i}.");
                return;
            }
            var drawn = Engine.Random.RangeInclusive(0, bots.Count - 1);
            var bot = Engine.Resources.Spawn(bots[drawn]);
            AttachNameTag(bot);
            bots.RemoveAt(drawn);
            bot.Transform.Position = new Vector3(BotLaneX(i, count), SpawnHeight, 0f);
        }
    }

    private static void AttachNameTag(SceneObject swimmer)
    {
        var tag = CreateFX(EffectNames.NameTag, swimmer.Transform.Position, swimmer.Transform);
        if (tag is not null) tag.Transform.LocalPosition = NameTagOffset;
    }

    private void BuildRacerList()
    {
        _players = Engine.FindAll<Player>();
        var names = Engine.Resources.Load<TextAsset>(PlayerNamesPath);
        _playerNames = names is null ? [] : [.. ParsePlayerNames(names.Text)];
    }

    private string[] ParsePlayerNames(string text)
    {
        try
        {
            return JsonRecords.FromJson<PlayerNames>(text).playerNames ?? [];
        }
        catch (JsonRecordException failure)
        {
            Engine.Log.Error($"GameManager: the resource '{PlayerNamesPath}' is unreadable: {failure.Message}");
            return [];
        }
    }

    private static string LevelLabel(int level) => "Level " + level.ToString(CultureInfo.InvariantCulture);
}
