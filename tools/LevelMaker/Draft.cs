using Tumblewords.Game.Foundation;

namespace LevelMaker;

/// <summary>A candidate level: its words and title, and the theme they come from.</summary>
public sealed record Draft(int Theme, LevelData Bean);
