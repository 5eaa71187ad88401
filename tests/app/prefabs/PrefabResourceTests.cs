using System.Reflection;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests;

public sealed class PrefabResourceTests
{
    /// <summary>
    /// Every prefab the game registers, read from the registry itself, so a new model is tested the moment it is
    /// registered. The joystick belongs on a canvas and has a test of its own.
    /// </summary>
    public static TheoryData<string> WorldPrefabs()
    {
        using var host = new HeadlessHost();
        GamePrefabs.Register(host.Engine);
        return [.. host.Engine.Resources.PathsOf<Prefab>().Where(path => path != GameManager.JoystickPath)];
    }

    [Theory]
    [MemberData(nameof(WorldPrefabs))]
    public void WorldPrefabSpawnsAndRunsWithoutProblems(string path)
    {
        using var fixture = new PrefabFixture();

        fixture.Spawn(path);
        fixture.Frames(30);

        Assert.Empty(fixture.Problems);
    }

    [Fact]
    public void EveryEffectTheGameNamesIsRegisteredByTheGame()
    {
        using var host = new HeadlessHost();
        GameContent.Register(host.Engine);

        var named = typeof(EffectNames).GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.IsLiteral).Select(field => (string)field.GetRawConstantValue()!);

        Assert.All(named, name => Assert.NotNull(host.Engine.Resources.Load<Prefab>(EffectNames.PathOf(name))));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void JoystickSpawnsOnTheCanvasWithItsKnobFirstAndTakesNoPressesItself()
    {
        using var fixture = new PrefabFixture();

        var joystick = fixture.Spawn(GameManager.JoystickPath, fixture.Canvas());
        fixture.Frames(30);

        Assert.Empty(fixture.Problems);
        var analog = joystick.GetComponent<Analog>()!;
        Assert.Equal("Knob", analog._analogOrigin?.SceneObject.Name);
        Assert.True(analog._analogRadius > analog._analogOrigin!.Width / 2f);
        // The joystick ignores presses that something on the canvas took; its own pictures must not take them.
        Assert.All(joystick.GetComponentsInChildren<UIGraphic>(includeInactive: true), graphic => Assert.False(graphic.RaycastTarget));
    }

    [Fact]
    public void ShockLooksAreMaterials()
    {
        using var fixture = new PrefabFixture();

        Assert.NotNull(fixture.Engine.Resources.Load<Material>(Player.PlayerSkeletonPath));
        Assert.NotNull(fixture.Engine.Resources.Load<Material>(Player.BotSkeletonPath));
        Assert.Empty(fixture.Problems);
    }
}
