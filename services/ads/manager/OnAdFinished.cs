namespace Brivel;

/// <summary>
/// What the game hears when an ad it asked for has ended: true when the ad counts as completed and the
/// reward is earned. It comes once per shown ad, on the main thread.
/// </summary>
public delegate void OnAdFinished(bool _completed);
