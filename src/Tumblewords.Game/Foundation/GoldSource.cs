namespace Tumblewords.Game.Foundation;

/// <summary>Where gold came from, as the player's statistics tell it apart.</summary>
public enum GoldSource
{
    /// <summary>The first-run gift and the daily gift.</summary>
    Gift,

    /// <summary>The reward for a chapter's tenth level.</summary>
    Chapter,

    /// <summary>The reward for every 25th bonus word.</summary>
    BonusWords,

    /// <summary>A rewarded video.</summary>
    Video,
}
