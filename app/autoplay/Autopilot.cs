using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Plays the game by itself, for tests, demos and benchmarks. In a level it holds the joystick and steers the
/// player's swimmer toward the next point of the swimmer's own checkpoint route (in a boss arena, out of the strikes
/// and to the rockets, see <see cref="ArenaPilot"/>), through the joystick's operations as a finger would; its first
/// hold is the first touch that starts the countdown. Its own finger taps through the screens: the menu's
/// personalised-ads question (answered no), its options pop-up (closed), the cheapest building the coins buy (one per
/// visit, through the building view), its views away from the village (left by their way back) and its play button,
/// the booster refusal, the no-thanks and continue buttons of the completed screen (home instead, when the coins buy
/// a building, so that a long run's village grows; the next-level button when a new skin waits), and the failed
/// screen. It never takes an offer that needs an ad, and closes a forced ad once its close button shows. It lives
/// across scene loads, so one autopilot plays level after level.
/// </summary>
internal sealed class Autopilot(AutoplayFinger finger) : Behaviour
{
    /// <summary>
    /// Real seconds between two taps: time for a screen to answer the first before the next is chosen.
    /// </summary>
    public const double PauseAfterTap = 0.5;

    private const string ContinueAppearParameter = "ContinueAppear";

    /// <summary>
    /// Real seconds the autopilot waits in the building view for the button it means to press.
    /// </summary>
    public const double ShoppingPatience = 4;

    // The continue and home buttons pop in for this long.
    private const double ButtonsPopSeconds = 0.6;

    private double _nextTapTime;
    private double? _continueSeenAt;
    private Transform? _menuVisited;
    private bool _shopped;
    private double _shoppingEnds;

    /// <summary>
    /// How the swimmer is steered: along its own route unless a test or a benchmark asks for another way.
    /// </summary>
    public ChildSteering Steering { get; set; } = new(SwimStyle.Route, seed: 0);

    /// <summary>
    /// Puts an autopilot with <paramref name="finger"/> into the run of <paramref name="engine"/>, kept across scene loads.
    /// </summary>
    public static Autopilot Create(Engine engine, AutoplayFinger finger)
    {
        var holder = engine.CreateObject("Autopilot");
        engine.KeepAcrossSceneLoads(holder);
        return holder.AddComponent(new Autopilot(finger));
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // A tap is a press and, one frame later, its release.
        if (finger.Held)
        {
            finger.Up();
            return;
        }

        // A forced ad covers the game and every screen: the autopilot waits for its close button, as a child does.
        var ad = Engine.AdSdks.Screen;
        if (ad.IsOpen)
        {
            if (ad.CloseEnabled) ad.PressClose();
            return;
        }

        if (Engine.Scenes.Active.Name == MenuScene.Name)
        {
            PlayMenu();
            return;
        }
        if (UISystem.instance is not { IsDestroyed: false }) return;
        Swim();
        PlayScreens();
    }

    private void Swim()
    {
        if (Analog.instance is not { IsDestroyed: false } stick) return;
        if (!GameManager.enablePlayerInput || Player.instance is not { IsDestroyed: false } swimmer || swimmer.State is PLAYER_STATE.DEAD or PLAYER_STATE.FINISH)
        {
            stick.Release();
            return;
        }
        stick.Steer(Steering.Heading(swimmer, Engine.Clock.Time));
    }

    // The first opening asks the grown-up about personalised ads: the autopilot says no, which needs no grown-up.
    // An open options pop-up is closed first, so that nothing of it covers the play button.
    private void PlayMenu()
    {
        if (MainMenuUI._personalizedAdsUI is { IsDestroyed: false } question)
        {
            var buttons = question.GetComponentsInChildren<UIButton>();
            if (buttons.Count > 1) Tap(buttons[1]);
            return;
        }
        if (MainMenuUI._optionsEnabled && MainMenuUI._optionsButton is { IsDestroyed: false } options && CanTap(options))
        {
            Tap(options);
            return;
        }
        if (Shop()) return;
        if (Engine.Find(MenuScene.PlayButtonName)?.GetComponent<UIButton>() is not { } play) return;
        if (CanTap(play))
        {
            Tap(play);
            return;
        }
        // The building view, the skin view or the map is open: back to the village, where the play button is.
        if (MenuScene.WaysBack(Engine).FirstOrDefault(CanTap) is { } back) Tap(back);
    }

    /// <summary>
    /// The coin building whose next level costs least among those the coins cover, if any: the House, the Safehouse
    /// or the Pier below its top level.
    /// </summary>
    public static BuildingType? CheapestAffordable()
    {
        BuildingType? cheapest = null;
        var lowest = int.MaxValue;
        foreach (var type in Enum.GetValues<BuildingType>().Where(type => !MainMenuUI.IsAdOnly(type)))
        {
            var level = AcquiredInventory.instance?.ReturnBuildingByType(type)?.level ?? 0;
            var costs = BuildingsData.instance?.ReturnByType(type)?.cost;
            if (costs is null || level >= MenuInventory.TopLevel || level >= costs.Count) continue;
            if (costs[level] < lowest && MainMenuUI.CostCheck(costs[level], false)) (cheapest, lowest) = (type, costs[level]);
        }
        return cheapest;
    }

    // Once per menu visit: into the building view and the cheapest affordable coin building's button; the way back
    // to the village follows as from any view. True while the shopping goes on.
    private bool Shop()
    {
        if (_menuVisited != MainMenuUI._transform)
        {
            _menuVisited = MainMenuUI._transform;
            _shopped = false;
        }
        var now = Engine.Clock.UnscaledTime;
        if (!_shopped && CheapestAffordable() is { } wanted)
        {
            if (!MainMenuUI._zoomedOut)
            {
                if (Engine.Find(MenuCanvas.BuildButtonName)?.GetComponent<UIButton>() is { } build) Tap(build);
                _shoppingEnds = now + ShoppingPatience;
                return true;
            }
            var button = MainMenuUI.buyButtons.FirstOrDefault(shown => !shown.IsDestroyed && shown.Name == wanted.ToString())?.GetComponent<UIButton>();
            if (button is { Interactable: true } && TapIfFree(button)) _shopped = true;
            // A button that never comes must not keep the autopilot from playing.
            else if (now > _shoppingEnds) _shopped = true;
            return true;
        }
        return false;
    }

    private void PlayScreens()
    {
        if (UISystem._boosterScreen is { IsDestroyed: false, ActiveInHierarchy: true } && UISystem._boosterButtons.Length > 1)
        {
            Tap(UISystem._boosterButtons[1]);
        }
        else if (UISystem._uiScreen == UI_SCREEN.FAILED)
        {
            TapAt(new Vector2(Engine.Pointer.ScreenWidth / 2f, Engine.Pointer.ScreenHeight / 2f));
        }
        else if (UISystem._levelCompletedUI is { IsDestroyed: false, ActiveInHierarchy: true })
        {
            PlayCompletedScreen();
        }
    }

    private void PlayCompletedScreen()
    {
        if (UISystem._continueButtonLvlCompleted?.GetComponent<Animator>()?.GetBool(ContinueAppearParameter) != true) _continueSeenAt = null;
        if (UISystem._uiScreen == UI_SCREEN.REWARD_CLAIM)
        {
            if (UISystem._actionButtons.Length > 1) Tap(UISystem._actionButtons[1]);
            return;
        }
        if (UISystem._continueButtonLvlCompleted is { IsDestroyed: false } next
            && next.GetComponent<Animator>()?.GetBool(ContinueAppearParameter) == true)
        {
            // Home to build, when the coins buy a building (the marker on the home button says so too), once the
            // buttons have popped in: the small home button sits on the continue button.
            _continueSeenAt ??= Engine.Clock.UnscaledTime;
            if (Engine.Clock.UnscaledTime < _continueSeenAt + ButtonsPopSeconds) return;
            if (CheapestAffordable() is not null && UISystem._continueHomeButton is { IsDestroyed: false } home)
            {
                Tap(home);
            }
            else
            {
                Tap(next);
            }
            return;
        }
        if (UISystem._loseIt is { IsDestroyed: false, Interactable: true } noThanks) Tap(noThanks);
    }

    /// <summary>
    /// Taps the middle of <paramref name="button"/> once it is on screen and nothing covers it there.
    /// </summary>
    private void Tap(UIButton button) => TapIfFree(button);

    // True when the finger went down on the button.
    private bool TapIfFree(UIButton button)
    {
        return CanTap(button) && TapAt(Middle(button));
    }

    private bool CanTap(UIButton button) =>
        button.IsActiveAndEnabled && button.Interactable && button.GetComponent<UIRect>() is not null
        && Engine.Canvases.RaycastAt(Middle(button)) is { } topmost && IsWithin(topmost.SceneObject, button.SceneObject);

    private Vector2 Middle(UIButton button) => Engine.Canvases.GetScreenQuad(button.GetComponent<UIRect>()!).PointAt(0.5f, 0.5f);

    private bool TapAt(Vector2 position)
    {
        var now = Engine.Clock.UnscaledTime;
        if (now < _nextTapTime) return false;
        _nextTapTime = now + PauseAfterTap;
        finger.Down(position);
        return true;
    }

    private static bool IsWithin(SceneObject part, SceneObject whole)
    {
        for (var node = part.Transform; node is not null; node = node.Parent)
        {
            if (node.SceneObject == whole) return true;
        }
        return false;
    }
}
