namespace Tumblewords.Game.Services;

/// <summary>Why an advert could not be loaded or shown.</summary>
public sealed record AdError(int Code, string Description);
