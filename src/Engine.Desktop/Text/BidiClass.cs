namespace Wrenchtown.Engine.Desktop;

/// <summary>The bidirectional character classes the layout distinguishes.</summary>
public enum BidiClass : byte
{
    /// <summary>Left-to-right letter.</summary>
    L,

    /// <summary>Right-to-left letter (Arabic, Hebrew).</summary>
    R,

    /// <summary>Digit (European or Arabic-Indic).</summary>
    EN,

    /// <summary>Plus or minus between digits.</summary>
    ES,

    /// <summary>Currency, percent and degree signs next to digits.</summary>
    ET,

    /// <summary>Comma, point, colon or slash between digits.</summary>
    CS,

    /// <summary>Combining mark: takes the class of the character before it.</summary>
    NSM,

    /// <summary>Whitespace.</summary>
    WS,

    /// <summary>Other neutral (punctuation, symbols).</summary>
    ON,
}
