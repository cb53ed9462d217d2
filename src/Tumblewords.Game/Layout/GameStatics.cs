using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Layout;

/// <summary>
/// The values the game keeps class-wide by design (one game on the screen at a time):
/// the run's counters in <see cref="Config"/>, the board geometry and column pool, the audio
/// controller, the bonus letters' flight target and the colour palette in use. A new session, and every
/// test, starts them afresh with <see cref="Reset"/>.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        BoardThread.Reset();
    }
}
