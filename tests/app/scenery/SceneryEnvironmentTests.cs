/*
 * Builds the scenery of a level type in an engine without a window, steps it by frames or seconds,
 * and reads the result back from the world's light, the camera's background or the water's mesh.
 * The expected values come from SceneryLooks, from colours passed in, or from the water's own wave
 * function, so a change of look needs no change here. Tests that read the mesh set PreparesDrawing
 * before they build. RaceCamera supplies the view for the sky test and for the test of water that
 * follows the camera.
 */
using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.Scenery;

public sealed class SceneryEnvironmentTests
{
    /// <summary>
    /// Taken from the enum, so a new level type joins the light and sky test without a change here.
    /// </summary>
    public static TheoryData<LEVEL_TYPE> LevelTypes => [.. Enum.GetValues<LEVEL_TYPE>()];

    /// <summary>
    /// These strings name the cases and also steer them: the tint test switches on them and
    /// compares them again for its expectations. A string that matches no named arm builds the
    /// water without colours, so reword one here and there together.
    /// </summary>
    public static TheoryData<string> WaterColourSources => ["the level's two colours", "the level's one colour", "no colour"];

    [Theory]
    [MemberData(nameof(LevelTypes))]
    public void EachLevelTypeLightsTheSceneAndPaintsTheSkyOfTheCameraThatComesLater(LEVEL_TYPE levelType)
    {
        using var host = new HeadlessHost();
        var look = SceneryLooks.For(levelType);

        // The order matters: the scenery is built and a frame passes while there is no camera. The
        // sky therefore has to reach a camera made afterwards, and the second frame gives it the
        // time to do so.
        SceneryEnvironment.Build(host.Engine, levelType);
        host.Frames(1);
        var camera = RaceCamera(host.Engine, Vector3.Zero);
        host.Frames(1);

        var world = host.Engine.Rendering;
        // The look's sun direction need not have length one, so it is normalised before it is
        // compared with the world's.
        Assert.Equal(Vector3.Normalize(look.SunDirection), world.SunDirection);
        Assert.Equal(look.SunColor, world.SunColor);
        Assert.Equal(look.Ambient, world.AmbientColor);
        Assert.Equal(look.Sky, camera.BackgroundColor);
        Assert.DoesNotContain(host.Messages, message => message.Type != LogType.Log);
    }

    [Fact]
    public void TheFiveSceneriesEachHaveTheirOwnSkyWaterAndLight()
    {
        // A look that repeats another's colour makes the distinct count smaller than the number of
        // looks. A new level type thus needs its own sky, water and sun colour.
        var looks = Enum.GetValues<LEVEL_TYPE>().Select(SceneryLooks.For).ToList();

        Assert.Equal(looks.Count, looks.Select(look => look.Sky).Distinct().Count());
        Assert.Equal(looks.Count, looks.Select(look => look.Water).Distinct().Count());
        Assert.Equal(looks.Count, looks.Select(look => look.SunColor).Distinct().Count());
    }

    [Fact]
    public void TheEngineGetsItsOwnLightBackWhenTheSceneryGoes()
    {
        using var host = new HeadlessHost();
        var world = host.Engine.Rendering;
        // A tuple compares by its values, so this holds the engine's light as it was before the
        // scenery touched it.
        var before = (world.SunDirection, world.SunColor, world.AmbientColor);

        SceneryEnvironment.Build(host.Engine, LEVEL_TYPE.SEWER);
        // Shows that the build really changed the light; otherwise the final comparison would pass
        // without anything having been restored.
        Assert.NotEqual(before, (world.SunDirection, world.SunColor, world.AmbientColor));
        host.Engine.Destroy(host.Engine.Find(SceneryEnvironment.LightName));
        host.Frames(1);

        Assert.Equal(before, (world.SunDirection, world.SunColor, world.AmbientColor));
    }

    [Theory]
    [MemberData(nameof(WaterColourSources))]
    public void TheWaterIsTintedWithTheLevelsColoursOrElseTheSceneryOwn(string source)
    {
        using var host = new HeadlessHost();
        host.Backend.PreparesDrawing = true;
        var deep = Color.FromBytes(200, 40, 60);
        var light = Color.FromBytes(240, 170, 120);
        var water = source switch
        {
            "the level's two colours" => SceneryEnvironment.Build(host.Engine, LEVEL_TYPE.CITY, ParticleColor.TwoColors(deep, light)),
            "the level's one colour" => SceneryEnvironment.Build(host.Engine, LEVEL_TYPE.CITY, ParticleColor.Single(deep)),
            _ => SceneryEnvironment.Build(host.Engine, LEVEL_TYPE.CITY),
        };
        // The tint expected in the troughs: the level's first or single colour when it gives one,
        // else the City look's water.
        var trough = source == "no colour" ? SceneryLooks.City.Water : deep;
        host.Frames(1);

        // The troughs show the tint; every vertex lies between it and white, toward which the crests turn.
        var colours = water.Mesh.Colors.Select(colour => new Vector3(colour.R, colour.G, colour.B)).ToList();
        var tint = new Vector3(trough.R, trough.G, trough.B);
        // The distance is taken over red, green and blue together on a scale where white is 1, so
        // 0.03 is less than eight steps of 255 in a single channel.
        Assert.Contains(colours, colour => Vector3.Distance(colour, tint) < 0.03f);
        // Clamp returns a colour unchanged only when each channel lies between the tint and white,
        // so this equality is a range check on three channels at once. The 0.0001 leaves room for
        // rounding.
        Assert.All(colours, colour => Assert.True(colour == Vector3.Clamp(colour, Vector3.Min(tint, Vector3.One) - new Vector3(1e-4f), Vector3.One), $"{colour} is darker than {tint}"));
        if (source == "the level's two colours")
        {
            // Green tells the two colours apart best: it goes from 40 to 170, while red goes from
            // 200 to 240 and blue from 60 to 120. The vertex with the most green is therefore the
            // one furthest toward the second colour.
            var lightest = colours.MaxBy(colour => colour.Y);
            Assert.True(Vector3.Distance(lightest, new Vector3(light.R, light.G, light.B)) < Vector3.Distance(lightest, tint), "the crests do not turn toward the second colour");
        }
    }

    [Fact]
    public void TheWaterWavesGentlyAroundItsLineAsTimeGoesOn()
    {
        using var host = new HeadlessHost();
        host.Backend.PreparesDrawing = true;
        var water = SceneryEnvironment.Build(host.Engine, LEVEL_TYPE.OCEAN);
        host.Frames(1);
        // Has to stay as the earlier positions while the mesh moves on. If both variables showed
        // the same live vertices, the largest move would be 0 and the lower bound below would
        // fail.
        var before = water.Mesh.Vertices;

        host.Seconds(0.5);

        var after = water.Mesh.Vertices;
        // Pairs the vertices by index, so it relies on the mesh keeping their order, and takes the
        // largest vertical move of any of them.
        var moved = before.Zip(after).Max(pair => MathF.Abs(pair.First.Y - pair.Second.Y));
        // The lower bound proves that the water moves at all. The upper bound keeps it gentle:
        // half a second may not carry a vertex further than one wave height, though trough to
        // crest can be two.
        Assert.InRange(moved, 0.01f, water.Waves.Height);
        Assert.All(after, vertex => Assert.InRange(vertex.Y, SceneryEnvironment.WaterLevel - water.Waves.Height, SceneryEnvironment.WaterLevel + water.Waves.Height));
        // For a normal of length one, 0.8 upward means a slope of less than about 37 degrees.
        Assert.All(water.Mesh.Normals, normal => Assert.True(normal.Y > 0.8f, $"a wave is too steep: {normal}"));
    }

    [Fact]
    public void TheWaterFollowsWhatTheCameraSeesWhileItsWavesStayWhereTheyAre()
    {
        using var host = new HeadlessHost();
        host.Backend.PreparesDrawing = true;
        var water = SceneryEnvironment.Build(host.Engine, LEVEL_TYPE.JUNGLE);
        host.Frames(1);
        // With no camera to follow, the water stays at the origin.
        Assert.Equal(Vector3.Zero, water.Transform.Position);

        // The helper puts the camera at (3, 11.5, 142) for this player, far enough from the origin
        // that water left behind would fail the ranges below.
        var camera = RaceCamera(host.Engine, new Vector3(3f, 0.5f, 150f));
        host.Frames(1);

        // Centred ahead of the camera, where it looks, on a whole cell, so its vertices keep their world points.
        var centre = water.Transform.Position;
        var lookedAt = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 10f));
        Assert.InRange(centre.Z, camera.Transform.Position.Z, lookedAt.Z + WaterSurface.Size / 4f);
        Assert.InRange(centre.X, 3f - WaterSurface.CellSize, 3f + WaterSurface.CellSize);
        // IEEERemainder measures to the nearest multiple, so a centre a hair below a whole cell
        // gives nearly 0. The % operator would give nearly a full cell there and fail the check.
        Assert.Equal(0f, MathF.IEEERemainder(centre.X, WaterSurface.CellSize), 3);
        Assert.Equal(0f, MathF.IEEERemainder(centre.Z, WaterSurface.CellSize), 3);
        // Read with no frame in between, so the waves are sampled at the same time as the mesh
        // shows.
        var time = (float)host.Engine.Clock.Time;
        Assert.All(water.Mesh.Vertices, vertex =>
            Assert.Equal(SceneryEnvironment.WaterLevel + water.Waves.Sample(centre.X + vertex.X, centre.Z + vertex.Z, time, out _), vertex.Y, 4));
    }

    /// <summary>
    /// A main camera behind and above <paramref name="player"/>, looking down the course as the race camera does.
    /// </summary>
    private static Camera RaceCamera(Engine engine, Vector3 player)
    {
        var rig = engine.CreateObject("Main Camera");
        rig.Tag = Camera.MainCameraTag;
        // Eleven up and eight back, so the view tilts down by about 54 degrees. The position must
        // be set before LookAt, which turns the rig from where it stands.
        rig.Transform.Position = player + new Vector3(0f, 11f, -8f);
        rig.Transform.LookAt(player);
        return rig.AddComponent<Camera>();
    }
}
