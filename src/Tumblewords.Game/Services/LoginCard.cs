using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Services;

/// <summary>The nodes of the sign-in card, built by the layout and driven by the social-login stand-in.</summary>
public sealed class LoginCard
{
    /// <summary>The whole card; its full-screen backdrop catches every press meant for the game below.</summary>
    public required Node Root { get; init; }

    public required Button Continue { get; init; }

    public required Button Cancel { get; init; }

    /// <summary>A status line: empty while the player chooses, "Signing in…" after Continue.</summary>
    public required Label Status { get; init; }
}
