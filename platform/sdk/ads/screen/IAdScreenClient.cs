namespace SwimRace.Platform;

/// <summary>
/// The SDK whose ad is on the ad screen: it hears what the player does with the ad and turns it into its own events.
/// </summary>
internal interface IAdScreenClient
{
    /// <summary>
    /// The countdown ran out: the ad has been watched.
    /// </summary>
    void CountdownOver();

    /// <summary>
    /// The player pressed the ad itself.
    /// </summary>
    void Clicked();

    /// <summary>
    /// The player closed the ad; <paramref name="watched"/> tells whether its countdown had run out.
    /// </summary>
    void Closed(bool watched);
}
