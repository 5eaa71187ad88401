namespace SwimRace.Platform;

/// The SDK whose ad is on the ad screen: it hears what the player does with the ad and turns it into its own events.
internal interface IAdScreenClient
{
    /// The countdown ran out: the ad has been watched.
    void CountdownOver();

    /// The player pressed the ad itself.
    void Clicked();

    /// The player closed the ad; <paramref name="watched"/> tells whether its countdown had run out.
    void Closed(bool watched);
}
