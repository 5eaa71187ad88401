/*
 * Checks that swimmers can be told apart by their looks, and that a skin shown under a screen
 * object is drawn on that screen's layer. The first test compares both the look table and the
 * colours on the spawned meshes.
 */
using SwimRace.Platform;

namespace SwimRace.App.Tests;

public sealed class SwimmerSkinTests
{
    [Fact]
    public void NoTwoSwimmersShareAHatAndASuitColourAndEveryPlayerSkinLooksDifferent()
    {
        using var fixture = new PrefabFixture();
        var looks = SwimmerLooks.Skins.Concat(SwimmerLooks.Bots).ToList();

        Assert.Equal(17, SwimmerLooks.Skins.Count);
        // The pair has to be unique, not each colour: two swimmers may share a hat if their suits
        // differ.
        Assert.Equal(looks.Count, looks.Select(look => (look.Hat, look.Suit)).Distinct().Count());
        // What a child sees: the paint of the whole swimmer, body and limbs.
        var paints = Enumerable.Range(0, SwimmerLooks.Skins.Count).Select(skin =>
        {
            var racer = fixture.Spawn(PrefabPaths.PlayerSkin(skin));
            // Repeats are dropped and the rest sorted, so vertex count and order play no part; two
            // skins differ when their sets of colours differ.
            return string.Join(";", racer.GetComponentsInChildren<MeshRenderer>().SelectMany(renderer => renderer.Mesh!.Colors).Select(colour => colour.ToString()).Distinct().Order());
        });
        Assert.Equal(SwimmerLooks.Skins.Count, paints.Distinct().Count());
    }

    [Fact]
    public void TheSkinShownOnAnEndScreenTakesTheScreensLayer()
    {
        using var fixture = new PrefabFixture();
        var screen = fixture.Engine.CreateObject("Screen");
        screen.Layer = 16;

        var model = fixture.Spawn(PrefabPaths.SkinForScreens(4), screen.Transform);
        fixture.Frames(1);

        Assert.Equal("Body", model.Transform.GetChild(0).SceneObject.Name);
        Assert.All(model.GetComponentsInChildren<Renderer>(), renderer => Assert.Equal(16, renderer.SceneObject.Layer));
    }
}
