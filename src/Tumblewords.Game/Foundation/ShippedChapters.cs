namespace Tumblewords.Game.Foundation;

/// <summary>How many chapter files the scene's assets hold, as counted when first asked.</summary>
public sealed record ShippedChapters(int Count);
