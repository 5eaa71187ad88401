using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class NameTagLayoutTests
{
    [Fact]
    public void BunchedSwimmersShowTheNearestNameOnTopAndNoNameOverTheHud()
    {
        using var level = new PresentationFixture();
        var player = Tagged(level, level.Racer(Vector3.Zero, player: true));
        var beside = Tagged(level, level.Racer(new Vector3(0.4f, 0f, 0.6f)));
        var apart = Tagged(level, level.Racer(new Vector3(-4f, 0f, 0f)));
        var ahead = Tagged(level, level.Racer(new Vector3(0f, 0f, 9f)));
        var canvas = level.Canvas();
        var hudCanvas = canvas.GetComponent<Canvas>()!;
        UISystem._mainCanvas = hudCanvas;
        // A bar over the top quarter of the screen, as the level, progress bar and placing are.
        var bar = level.Element("TopBar", canvas.Transform, 540f, 240f);
        bar.AnchorMin = bar.AnchorMax = new Vector2(0.5f, 1f);
        bar.Pivot = new Vector2(0.5f, 1f);
        var camera = level.Camera(new Vector3(0f, 11f, -8f));
        camera.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(0f, -11f, 8f)), Vector3.UnitY);
        camera.SceneObject.AddComponent<NameTagLayout>();
        level.Begin(movement: false);
        camera.Initialize(null);
        // The racers wrote their own names at their start; these are the names of the test.
        foreach (var (label, name) in new[] { (player, "(You)"), (beside, "Finn"), (apart, "Mia"), (ahead, "Noah") }) label.Text = name;
        level.Steps(2);

        Assert.True(level.Engine.Canvases.GetScreenQuad(bar).Bounds.Contains(Screen(ahead)), "the test's far swimmer is not under the bar");
        Assert.Equal(1f, player.Color.A);
        Assert.Equal(NameTagLayout.FadedAlpha, beside.Color.A);
        Assert.Equal(1f, apart.Color.A);
        Assert.Equal(0f, ahead.Color.A);

        // Swum apart again, the faded name comes back.
        beside.Transform.Parent!.Parent!.Position = new Vector3(4f, 0f, 0f);
        level.Steps(1);
        Assert.Equal(1f, beside.Color.A);
    }

    private static Vector2 Screen(TextLabel label)
    {
        var point = CameraController.cam!.WorldToScreenPoint(label.Transform.Position);
        return new Vector2(point.X, point.Y);
    }

    // The "Naming" tag as the session puts it over a swimmer: a holder 2.59 up with the label inside.
    private static TextLabel Tagged(PresentationFixture level, Player racer)
    {
        var holder = level.Engine.CreateObject("Naming", racer.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, 2.59f, 0f);
        var label = level.Engine.CreateObject("Label", holder.Transform).AddComponent<TextLabel>();
        label.CharacterSize = 0.42f;
        return label;
    }
}
