using Tumblewords.Engine;

namespace Tumblewords.Game.Foundation;

/// <summary>The game's fixed numbers and a few run-wide values that several parts read and write.</summary>
public static class Config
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
    public static Rgba TEXT_BOX_SELECTED_COLOR => Colours.Current.Selected;
    public static Rgba TEXT_BOX_UNSELECTED_COLOR => Colours.Current.Rest;
    public static Rgba TEXT_BOX_SEARCHED_COLOR => Colours.Current.Marked;
    public const float BOTTOM_HEIGHT_FACTOR = 0.1f;

    // Sound numbers: indices into the audio controller's clips (0 is the music).
    public const int WORD_VALID = 1;
    public const int WORD_INVALID = 2;
    public const int GAME_START = 3;
    public const int GAME_WIN = 4;
    public const int WORD_SEARCH = 5;
    public const int WORD_HINT = 6;
    public const int STAGE_REBUILD = 7;

    /// <summary>World position of the menu bar's gold icon, where flying coins go.</summary>
    public static Vec2 GOLD_POSITION { get; set; } = Vec2.Zero;

    public static string? USER_ID { get; set; }
    public static int USER_TAG { get; set; }
    public static int SUCCESS_TIMES { get; set; }
    public static int FAILURE_TIMES { get; set; }
    public static int USE_TOOL_TIMES { get; set; }
    public static int FAILURE_STAGE_NUM { get; set; }
    public static int CURRENT_STAGE_NUM { get; set; }

    /// <summary>Puts the run-wide values back to how a new run starts (tests use it between runs).</summary>
    public static void ResetRunValues()
    {
        GOLD_POSITION = Vec2.Zero;
        USER_ID = null;
        USER_TAG = 0;
        SUCCESS_TIMES = 0;
        FAILURE_TIMES = 0;
        USE_TOOL_TIMES = 0;
        FAILURE_STAGE_NUM = 0;
        CURRENT_STAGE_NUM = 0;
    }
}
