using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>What the daily puzzle's screen needs of the game controller: the day's level played on its own saved state.</summary>
public interface IDailyStarter
{
    void StartDaily(DailyPuzzle puzzle);
}
