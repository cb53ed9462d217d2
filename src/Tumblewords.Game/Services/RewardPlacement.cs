namespace Tumblewords.Game.Services;

/// <summary>The placement a rewarded video was watched in; the game pays the same whatever it says.</summary>
public sealed record RewardPlacement(string PlacementName, string RewardName, int RewardAmount);
