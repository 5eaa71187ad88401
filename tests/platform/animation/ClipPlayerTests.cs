/*
 * Checks that ClipPlayer plays a named clip on its own object, keeps its length and speed, and
 * raises Ended only when a clip runs out by itself. The constructor adds a half-second "Press" and
 * a looping "Glow", and gathers the names Ended reports in _ended. Tests then advance the host at
 * 60 frames a second.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Platform.Tests.Animation;

public sealed class ClipPlayerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ClipPlayer _player;
    private readonly List<string> _ended = new();

    public ClipPlayerTests()
    {
        var button = _host.Engine.CreateObject("PrivacyPolicyPopupBtnClose");
        _player = button.AddComponent<ClipPlayer>()
            .Add(new AnimationClip("Press", 0.5f).Scale("", t => 1f - 0.4f * t))
            .Add(new AnimationClip("Glow", 1f, loop: true).Scale("", t => 1f + 0.1f * t));
        _player.Ended += _ended.Add;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Play without a name picks "Press", the first clip added. Its 0.5 s is 30 frames, and the
    /// scale rests at 1 − 0.4 × 0.5 = 0.8.
    /// </summary>
    [Fact]
    public void AClipPlaysForItsLengthThenReportsItsEndOnce()
    {
        Assert.False(_player.IsPlaying);
        Assert.True(_player.Play());
        _host.Frames(29);
        Assert.True(_player.IsPlaying);
        Assert.Empty(_ended);

        _host.Frames(1);
        Assert.False(_player.IsPlaying);
        Assert.Equal(["Press"], _ended);
        Assert.Equal(0.8f, _player.Transform.LocalScale.X, 4);

        _host.Frames(30);
        Assert.Single(_ended);
    }

    [Fact]
    public void SpeedShortensTheClip()
    {
        _player.Speed = 2f;
        _player.Play("Press");
        _host.Frames(15);

        Assert.False(_player.IsPlaying);
        Assert.Equal(["Press"], _ended);
    }

    /// <summary>
    /// "Press" is stopped after 10 of its 30 frames, and 300 frames take "Glow" through five
    /// rounds, yet neither counts as an end.
    /// </summary>
    [Fact]
    public void StoppingOrLoopingNeverReportsAnEnd()
    {
        _player.Play("Press");
        _host.Frames(10);
        _player.Stop();
        _host.Frames(60);
        Assert.False(_player.IsPlaying);

        _player.Play("Glow");
        _host.Frames(300);
        Assert.True(_player.IsPlaying);
        Assert.Empty(_ended);
    }

    [Fact]
    public void AnUnknownClipIsAnErrorAndPlaysNothing()
    {
        Assert.False(_player.Play("Wobble"));
        Assert.False(_player.IsPlaying);
        Assert.Contains(_host.Errors, m => m.Message.Contains("'Wobble'"));
        Assert.Equal(Vector3.One, _player.Transform.LocalScale);
    }
}
