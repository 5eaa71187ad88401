namespace SwimRace.Platform;

/// The language the device's user interface is set to, as the services map it to a language code.
public enum SystemLanguage
{
    /// Afrikaans.
    Afrikaans,

    /// Arabic.
    Arabic,

    /// Basque.
    Basque,

    /// Belarusian.
    Belarusian,

    /// Bulgarian.
    Bulgarian,

    /// Catalan.
    Catalan,

    /// Chinese with no script given.
    Chinese,

    /// Czech.
    Czech,

    /// Danish.
    Danish,

    /// Dutch.
    Dutch,

    /// English.
    English,

    /// Estonian.
    Estonian,

    /// Faroese.
    Faroese,

    /// Finnish.
    Finnish,

    /// French.
    French,

    /// German.
    German,

    /// Greek.
    Greek,

    /// Hebrew.
    Hebrew,

    /// Hungarian.
    Hungarian,

    /// Icelandic.
    Icelandic,

    /// Indonesian.
    Indonesian,

    /// Italian.
    Italian,

    /// Japanese.
    Japanese,

    /// Korean.
    Korean,

    /// Latvian.
    Latvian,

    /// Lithuanian.
    Lithuanian,

    /// Norwegian, Bokmål and Nynorsk alike.
    Norwegian,

    /// Polish.
    Polish,

    /// Portuguese.
    Portuguese,

    /// Romanian.
    Romanian,

    /// Russian.
    Russian,

    /// Serbian, Croatian and Bosnian.
    SerboCroatian,

    /// Slovak.
    Slovak,

    /// Slovenian.
    Slovenian,

    /// Spanish.
    Spanish,

    /// Swedish.
    Swedish,

    /// Thai.
    Thai,

    /// Turkish.
    Turkish,

    /// Ukrainian.
    Ukrainian,

    /// Vietnamese.
    Vietnamese,

    /// Chinese in simplified script.
    ChineseSimplified,

    /// Chinese in traditional script.
    ChineseTraditional,

    /// A language the device reports that is none of the above.
    Unknown,
}
