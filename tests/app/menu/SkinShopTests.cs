/*
 * Checks the skin shop: which skins can be used, how an earned skin is unlocked by an ad, and what
 * choosing a skin changes. An inventory lists acquired skins and, among them, locked ones that
 * still wait for their ad; a skin in both lists has an extra unlock button on its own button.
 * Tests store such an inventory through MenuFixture, open the skin view with SkinSelection and
 * wait 1.5 seconds before tapping, because the camera and panels must arrive first. Results are
 * read from the model shown, the saved data, the inventory file and the analytics queue.
 */
using Brivel;
using SwimRace.App.Tests.UI;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.Menu;

public sealed class SkinShopTests
{
    // Skin 1 was earned on the reward screen but not taken there: it waits for its ad.
    private const string SkinOneWaiting = """{"acquiredBuildings":[],"acquiredSkins":[0,1],"lockedSkins":[1]}""";

    [Fact]
    public void OnANewInstallOnlyTheFirstSkinIsUsableAndChosenAndEveryOtherButtonShowsItIsNotEarned()
    {
        using var menu = new MenuFixture(runCount: 1);

        // The position in this list is the skin's number, so index 0 is the first skin.
        var buttons = SkinButtons();
        Assert.Equal(SwimmerLooks.Skins.Count, buttons.Count);
        Assert.True(buttons[0].Interactable);
        // The first child of a skin button marks the chosen skin, so it is active on one button
        // and hidden on the others.
        Assert.True(buttons[0].Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.All(buttons.Skip(1), button =>
        {
            Assert.False(button.Interactable);
            Assert.Same(menu.Engine.FindFirst<MainMenuUI>()!.skinDisabled, ((UIImage)button.TargetGraphic!).Sprite);
            Assert.False(button.Transform.GetChild(0).SceneObject.ActiveSelf);
        });
        Assert.Equal(0, SavedData.GetInt(GameProgressKeys.CurrentSkin, -1));
        Assert.Equal("Player 0", MainMenuUI._playerSkin!.Name);
    }

    [Fact]
    public void TheMenuSavesTheCurrentSkinAgainAndReportsItOnce()
    {
        using var menu = new MenuFixture(runCount: 1, beforeStart: _ => SavedData.SetInt(GameProgressKeys.CurrentSkin, 0));

        // Comparing the whole filtered list also fails on a second report of the same skin.
        Assert.Equal([("Game Progress", "Change Skin", "Player 0")], menu.Events.Where(e => e.Action == "Change Skin"));
        SavedData.Init(menu.Engine);
        Assert.Equal(0, SavedData.GetInt(GameProgressKeys.CurrentSkin, -1));
    }

    [Fact]
    public void AnEarnedSkinWaitingForItsAdIsUnlockedByItSelectedSavedAndLosesItsUnlockButton()
    {
        using var menu = new MenuFixture(adsReady: true, runCount: 1, savedInventory: SkinOneWaiting);
        MainMenuUI.SkinSelection(true);
        menu.Seconds(1.5);
        var skinOne = SkinButtons()[1];
        var unlock = UnlockButton(skinOne)!;
        // The unlock button hangs below the middle of the skin's button, hence the minus sign.
        Assert.Equal(-MainMenuUI.UnlockButtonDrop, unlock.Transform.LocalPosition.Y, 3);

        // The skin's own button does not put it on while it waits for its ad.
        menu.Tap(skinOne);
        Assert.Equal(0, SavedData.GetInt(GameProgressKeys.CurrentSkin, -1));

        menu.Tap(unlock);
        // Gives the scripted ad's result a few frames to reach the menu.
        menu.Host.Frames(3);

        Assert.Equal(["watch_ad_button"], menu.Ads!.Shown);
        Assert.Equal("Player 1", MainMenuUI._playerSkin!.Name);
        Assert.True(menu.Playing(SoundClips.Pickup));
        Assert.NotNull(menu.Engine.Find(EffectNames.SkinSelect));
        // UnlockButton passes over destroyed children, so null means that no live unlock button is
        // left.
        Assert.Null(UnlockButton(skinOne));
        // Only the locked list loses skin 1; it stays among the acquired ones. The text is
        // compared whole, so field order and spacing count as well.
        Assert.Equal("""{"acquiredBuildings":[],"acquiredSkins":[0,1],"lockedSkins":[]}""", menu.InventoryOnDisk());
        SavedData.Init(menu.Engine);
        Assert.Equal(1, SavedData.GetInt(GameProgressKeys.CurrentSkin, -1));
        Assert.Contains(("Game Progress", "Change Skin", "Player 1"), menu.Events);

        // Now the skin's own button puts it on, and the first skin's button takes it off again.
        menu.Tap(SkinButtons()[0]);
        Assert.Equal("Player 0", MainMenuUI._playerSkin!.Name);
    }

    /// <summary>
    /// Covers an ad that is refused, one that ends without a reward and one that does not end; the
    /// inventory must stay the same in each case.
    /// </summary>
    [Theory]
    [InlineData(AdOutcome.Refused)]
    [InlineData(AdOutcome.NoReward)]
    [InlineData(AdOutcome.NeverEnds)]
    public void AnAdNotWatchedToTheEndUnlocksNothing(AdOutcome outcome)
    {
        using var menu = new MenuFixture(adsReady: true, runCount: 1, savedInventory: SkinOneWaiting);
        menu.Ads!.Outcome = outcome;
        MainMenuUI.SkinSelection(true);
        menu.Seconds(1.5);

        menu.Tap(UnlockButton(SkinButtons()[1])!);
        menu.Seconds(2);

        Assert.Equal(0, SavedData.GetInt(GameProgressKeys.CurrentSkin, -1));
        Assert.Equal([1], AcquiredInventory.instance!.lockedSkins);
        Assert.NotNull(UnlockButton(SkinButtons()[1]));
        // The file must still hold exactly the text the fixture stored before the menu opened.
        Assert.Equal(SkinOneWaiting, menu.InventoryOnDisk());
    }

    [Fact]
    public void PressingTheSkinAlreadyChosenChangesNothing()
    {
        using var menu = new MenuFixture(runCount: 1);
        MainMenuUI.SkinSelection(true);
        menu.Seconds(1.5);
        var shown = MainMenuUI._playerSkin;
        // Opening the menu can report events of its own, so the count is compared before and after
        // the press instead of with zero.
        var events = menu.Events.Count;

        menu.Tap(SkinButtons()[0]);

        Assert.Same(shown, MainMenuUI._playerSkin);
        Assert.False(menu.Playing(SoundClips.Pickup));
        Assert.Null(menu.Engine.Find(EffectNames.SkinSelect));
        Assert.Equal(events, menu.Events.Count);
    }

    [Fact]
    public void EverySkinButtonActsOncePerPressHoweverOftenTheSkinViewWasBuilt()
    {
        using var menu = new MenuFixture(runCount: 1, savedInventory: """{"acquiredBuildings":[],"acquiredSkins":[0,2,3],"lockedSkins":[3]}""");
        // The menu's start has already built the skin view once, so this makes four builds. If
        // each added a handler, one press would report the skin four times.
        for (var i = 0; i < 3; i++) MainMenuUI.SetupSkinMenu();
        MainMenuUI.SkinSelection(true);
        menu.Seconds(1.5);

        menu.Tap(SkinButtons()[2]);

        Assert.Single(menu.Events, e => e == ("Game Progress", "Change Skin", "Player 2"));
        // Skin 3 is the only one still locked, so repeated builds must leave one unlock button in
        // the whole scene.
        Assert.Single(menu.Engine.FindAll<UIButton>(), button => button.SceneObject.Name == EffectNames.UnlockSkinButton);
    }

    /// <summary>
    /// Reads the children afresh on each call, in their order on the canvas. The placeholder is
    /// static, so a menu must be open.
    /// </summary>
    private static List<UIButton> SkinButtons() =>
        MainMenuUI._skinSelectionPlaceholder!.Children.Select(child => child.SceneObject.GetComponent<UIButton>()!).ToList();

    /// <summary>
    /// Returns null when the skin has no unlock button. Destroyed children are skipped, so that one
    /// just removed does not count.
    /// </summary>
    private static UIButton? UnlockButton(UIButton skin) =>
        skin.Transform.Children.Select(child => child.SceneObject).FirstOrDefault(child => child.Name == EffectNames.UnlockSkinButton && !child.IsDestroyed)?.GetComponent<UIButton>();
}
