namespace SwimRace.Platform;

/// <summary>
/// On a phone a full-screen ad is a screen of its own in front of the app: the app gets no frames, so neither the game
/// nor the service layer's timers move on, while the wall clock runs. In the desktop window the frames go on beneath
/// the ad screen, so from the moment an ad opens until it closes the longest frame the game simulates is cut to
/// nothing (<see cref="GameClock.MaximumDeltaTime"/> 0): frame updates still run, so the service layer sees the ad
/// and mutes the sound, but everything that counts capped frame time stands still. The ad's own countdown runs on
/// the uncapped real time. A cap that someone changed while the ad was open is left as they set it.
/// </summary>
internal sealed class GameTimeCover
{
    private readonly GameClock _clock;
    private readonly AdScreen _screen;
    private float _capBefore;
    private bool _covering;

    internal GameTimeCover(GameClock clock, AdScreen screen)
    {
        _clock = clock;
        _screen = screen;
        _capBefore = clock.MaximumDeltaTime;
        screen.Changed += Refresh;
    }

    private void Refresh()
    {
        if (_screen.IsOpen == _covering) return;
        _covering = _screen.IsOpen;
        if (_covering)
        {
            _capBefore = _clock.MaximumDeltaTime;
            _clock.MaximumDeltaTime = 0f;
        }
        else if (_clock.MaximumDeltaTime == 0f)
        {
            _clock.MaximumDeltaTime = _capBefore;
        }
    }
}
