/*
 * Checks the main menu's coin counter against a minimal menu tree: the stored total must reach the
 * text, the shared UISystem._currency and the position of the ad button's icon.
 * FindCurrencyCounter has to run before RefreshCurrency, because it locates the widgets that the
 * refresh writes to. These live in static state, so it is reset before and after each case.
 */
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class MainMenuCoinCounterTests : IDisposable
{
    public MainMenuCoinCounterTests() => ProcessState.Reset();

    public void Dispose() => ProcessState.Reset();

    /// <summary>
    /// The icon's x depends on the digit count: 32 for one digit, 24.5 for two, 0 for three, with
    /// both edges of the two-digit range covered.
    /// </summary>
    [Theory]
    [InlineData(9, 32f)]
    [InlineData(10, 24.5f)]
    [InlineData(99, 24.5f)]
    [InlineData(100, 0f)]
    public void TheCounterShowsTheStoredTotalWithItsAdButtonBesideTheNumber(int total, float buttonX)
    {
        using var host = new HeadlessHost();
        SavedData.Init(host.Engine);
        host.Engine.Resources.Register(GameManager.BuildingsDataPath, new TextAsset("{\"buildings\":[]}"));
        host.Engine.Resources.RegisterPrefab(GameManager.SoundManagerPath, engine => engine.CreateObject("SoundManager"));
        host.Engine.CreateObject("Session").AddComponent(new GameManager { sceneType = SCENE_TYPE.Menu });
        // The total goes into the settings only, so a matching _currency later proves that the
        // refresh read it from there.
        host.Engine.Settings.SetInt(GameProgressKeys.Currency, total);
        var menu = host.Engine.CreateObject("Menu");
        host.Engine.CreateObject("Panels", menu.Transform);
        host.Engine.CreateObject("Buildings", menu.Transform);
        var counter = host.Engine.CreateObject("Coins", menu.Transform);
        counter.AddComponent<UIText>();
        var button = host.Engine.CreateObject("AdButton", counter.Transform);
        button.AddComponent<UIButton>();
        host.Engine.CreateObject("Icon", button.Transform).AddComponent<UIRect>();

        MainMenuUI.FindCurrencyCounter(menu.Transform);
        MainMenuUI.RefreshCurrency();

        Assert.Equal(total.ToString(), counter.GetComponent<UIText>()!.Text);
        Assert.Equal(new System.Numerics.Vector2(buttonX, -1.2f), button.Transform.GetChild(0).SceneObject.GetComponent<UIRect>()!.AnchoredPosition);
        Assert.Equal(total, UISystem._currency);
    }
}
