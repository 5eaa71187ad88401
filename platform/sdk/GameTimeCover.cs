namespace SwimRace.Platform;

/// <summary>
/// On a phone a full-screen ad or an in-app browser is a screen of its own in front of the app: the app gets no
/// frames, so neither the game nor the service layer's timers move on, while the wall clock runs. In the desktop
/// window the frames go on beneath such a screen, so from the moment it opens until it closes the longest frame the
/// game simulates is cut to nothing (<see cref="GameClock.MaximumDeltaTime"/> 0): frame updates still run, so the
/// service layer sees the screen, but everything that counts capped frame time stands still and the game is found
/// where it was left. Each screen has its own cover; a cap that someone changed while a screen was open is left as
/// they set it.
/// </summary>
internal sealed class GameTimeCover(GameClock clock)
{
    private float _capBefore = clock.MaximumDeltaTime;
    private bool _covering;

    /// <summary>
    /// Stops game time while <paramref name="covering"/> and gives it back once not.
    /// </summary>
    internal void Cover(bool covering)
    {
        if (covering == _covering) return;
        _covering = covering;
        if (_covering)
        {
            _capBefore = clock.MaximumDeltaTime;
            clock.MaximumDeltaTime = 0f;
        }
        else if (clock.MaximumDeltaTime == 0f)
        {
            clock.MaximumDeltaTime = _capBefore;
        }
    }
}
