namespace Tumblewords.Game.Services;

/// <summary>How a social login ended. The game does not read it: it asks the service whether it is logged in.</summary>
public sealed record LoginResult(bool Cancelled, string? Error, AccessToken? AccessToken)
{
    public static LoginResult Success(AccessToken token) => new(false, null, token);

    public static LoginResult Cancel() => new(true, null, null);

    public static LoginResult Failure(string error) => new(false, error, null);
}
