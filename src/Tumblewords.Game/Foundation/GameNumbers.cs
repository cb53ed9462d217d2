namespace Tumblewords.Game.Foundation;

/// <summary>The game's fixed numbers and a few run-wide values that several parts read and write.</summary>
public static class GameNumbers
{
    public const int SMALL_STAGE_NUM = 10;
    /// <summary>The hand-made chapters, which every saved game of the first releases lies in; the level check lays them out in full.</summary>
    public const int BIG_STAGE_NUM = 3;
    public const float BOTTOM_HEIGHT = 360.0f;
    public const int REBUILD_GOLD_CONSUME = 50;
    public const int SEARCH_GOLD_CONSUME = 100;
    public const int OPEN_GOLD_CONSUME = 75;
    public const int MAX_BONUS_WORD_NUM = 25;
    public const int REWARD_GOLD_NUM = 50;
    public const int OVER_STAGE_REWARD = 25;

    // A tile's face in its three states, in the palette in use.
    public const float BOTTOM_HEIGHT_FACTOR = 0.1f;

    // Sound numbers: indices into the audio controller's clips (0 is the music).
    public const int WORD_VALID = 1;
    public const int WORD_INVALID = 2;
    public const int GAME_START = 3;
    public const int GAME_WIN = 4;
    public const int WORD_SEARCH = 5;
    public const int WORD_HINT = 6;
    public const int STAGE_REBUILD = 7;
}
