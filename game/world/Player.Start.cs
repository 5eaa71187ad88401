/*
 * Prepares a racer before its first step and releases the shared player reference when it is
 * destroyed. OnStart gathers components and resets state, then splits on the object's tag: a bot
 * draws its speeds and name, while the player's swimmer registers itself as the static instance.
 * Label and particles come last, because they need the name, the state and the components found
 * earlier.
 */
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class Player
{
    /// <summary>
    /// Look of the player's swimmer during a shock.
    /// </summary>
    public const string PlayerSkeletonPath = "PlayerSkins/Skull";

    /// <summary>
    /// Look of a bot during a shock.
    /// </summary>
    public const string BotSkeletonPath = "PlayerSkins/SkullBot";

    private const float PlayerRotationSpeed = 10f;
    private static readonly Color BotNameColour = Color.FromBytes(255, 255, 255, 255);
    private static readonly Color PlayerNameColour = Color.FromBytes(0, 255, 17, 255);

    /// <inheritdoc />
    protected override void OnStart()
    {
        // This runs before the first step rather than at creation: the session attaches the name tag right after spawning.
        _transform = Transform;
        _hitbox = GetComponentInChildren<Collider>();
        _currentCheckpoint = 0;
        // The spread makes a separate array for each racer, which matters because PassCheckpoint
        // overwrites entries with the point touched. Outside a race the route stays empty and
        // SteerBot does nothing.
        if (GameManager.instance?.sceneType == SCENE_TYPE.Race) _checkpoints = [.. GameManager.SetupCheckpoints()];

        _renderer = CollectRenderers();
        // Taken before any flashing, as this is the look ElectrocuteEffect puts back on all
        // collected renderers.
        _skinMaterial = _renderer.Length > 0 ? _renderer[0].Material : null;
        _bot = !SceneObject.CompareTag(PlayerTag);
        _vulnerable = true;

        _playerArrow = GetComponentInChildren<SpriteRenderer>();
        _nameTagText = GetComponentInChildren<TextLabel>();
        _nameTag = _nameTagText?.Transform.Parent?.SceneObject;
        TiltNameTagTowardCamera();

        // The field is static, so a boosted, slowed or jet ski value left by an earlier swimmer is
        // cleared here.
        maxSpeed = MAX_SPEED;
        _rb = GetComponent<RigidBody>();
        _animator = GetComponentInChildren<Animator>();
        _animator?.SetFloat("Speed", 0f);
        _pStats = default;
        _pState = PLAYER_STATE.IDLE;

        if (_bot)
        {
            _skeletonMaterial = Engine.Resources.Load<Material>(BotSkeletonPath);
            _rotationSpeed = Engine.Random.Range(2f, 4f);
            // At difficulty 0 the ends are 4.2 and 4.8; at difficulty 5 they are 5.7 and 4.95, so
            // the first argument is then the larger.
            _botMaxSpeed = Engine.Random.Range(BotTopSpeedLow(GameManager._gameplayDifficulty), BotTopSpeedHigh(GameManager._gameplayDifficulty));
            _playerName = GameManager.NameFromArray();
            if (_nameTagText is not null) _nameTagText.Color = BotNameColour;
        }
        else
        {
            _skeletonMaterial = Engine.Resources.Load<Material>(PlayerSkeletonPath);
            instance = this;
            _rotationSpeed = PlayerRotationSpeed;
            _playerName = "(You)";
            if (_nameTagText is not null) _nameTagText.Color = PlayerNameColour;
        }

        if (_nameTagText is not null) _nameTagText.Text = _playerName;
        // RefreshParticles must come first: it finds the systems whose emission SetParticles then
        // sets for the idle state.
        RefreshParticles();
        SetParticles();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        // A bot, or an old swimmer already replaced by a new one, must not clear the reference.
        if (instance == this) instance = null;
    }

    /// <summary>
    /// One end of the range a bot's top speed is drawn from at difficulty <paramref name="difficulty"/>.
    /// </summary>
    public static float BotTopSpeedLow(int difficulty) => (0.7f + 0.05f * difficulty) * MAX_SPEED;

    /// <summary>
    /// The other end; from difficulty 3 on it is the smaller one.
    /// </summary>
    public static float BotTopSpeedHigh(int difficulty) => (0.8f + 0.005f * difficulty) * MAX_SPEED;

    /// <summary>
    /// The skinned mesh goes first because OnStart takes the skin material from index 0. The type
    /// check in the loop keeps it from being added twice.
    /// </summary>
    private Renderer[] CollectRenderers()
    {
        var renderers = new List<Renderer>();
        var skinned = GetComponentInChildren<SkinnedMeshRenderer>();
        if (skinned is not null) renderers.Add(skinned);
        foreach (var mesh in SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (mesh is not SkinnedMeshRenderer) renderers.Add(mesh);
        }
        return [.. renderers];
    }

    /// <summary>
    /// Gives the tag its first pitch, which lasts until Move starts turning it. With the camera 10
    /// above and 10 behind, Atan2(10, -10) is 135° and the pitch becomes 45°.
    /// </summary>
    private void TiltNameTagTowardCamera()
    {
        var camera = Engine.Rendering.MainCamera;
        if (_nameTag is not { IsDestroyed: false } || camera is null) return;
        var tag = _nameTag.Transform.Position;
        var eye = camera.Transform.Position;
        var pitch = 180f - MathF.Atan2(tag.Z - eye.Z, tag.Y - eye.Y) * (180f / MathF.PI);
        _nameTag.Transform.EulerAngles = new System.Numerics.Vector3(pitch, 0f, 0f);
    }
}
