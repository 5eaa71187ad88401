using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Everything that tells one swimmer from another: the colours of its suit and skin, its hat and the pattern on its
/// suit. A look is all a swimmer model is built from.
/// </summary>
/// <param name="Name">A short name for logs and for the people who make the levels.</param>
/// <param name="Suit">The suit's main colour.</param>
/// <param name="Trim">The second colour: the pattern, the goggles and the flippers.</param>
/// <param name="Skin">The colour of the face, hands and legs.</param>
/// <param name="Hat">What the swimmer wears on its head.</param>
/// <param name="HatColor">The hat's main colour.</param>
/// <param name="Pattern">What is on the suit.</param>
internal sealed record SwimmerLook(string Name, Color Suit, Color Trim, Color Skin, HatKind Hat, Color HatColor, SuitPattern Pattern);
