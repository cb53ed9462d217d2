namespace Tumblewords.Game.Services;

/// <summary>The logged-in user's id and the permissions granted to the game.</summary>
public sealed record AccessToken(string UserId, IReadOnlyList<string> Permissions);
