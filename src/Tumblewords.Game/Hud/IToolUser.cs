namespace Tumblewords.Game.Hud;

/// <summary>
/// What the tool bar's buttons do to the level being played: the bar decides whether a tool may be
/// used, the play logic above it uses it.
/// </summary>
public interface IToolUser
{
    void Rebuild();

    void HaveAnIdea();

    void SearchWord();
}
