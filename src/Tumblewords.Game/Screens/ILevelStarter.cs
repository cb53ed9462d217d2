namespace Tumblewords.Game.Screens;

/// <summary>The scene controller as the start page reaches it: the start button starts the furthest level.</summary>
public interface ILevelStarter
{
    void InitLevel();
}
