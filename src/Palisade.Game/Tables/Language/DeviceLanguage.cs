namespace Palisade.Game.Table;

/// <summary>A language that the machine can be set to. The choice is stored by name.</summary>
public enum DeviceLanguage
{
    Unknown,
    Arabic,

    /// <summary>Chinese without a script.</summary>
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Dutch,
    English,
    French,
    German,
    Italian,
    Japanese,
    Korean,
    Polish,
    Portuguese,
    Russian,
    Spanish,
    Turkish,
}
