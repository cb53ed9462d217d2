namespace Tumblewords.Game.Foundation;

/// <summary>
/// The debug log's fixed texts, each with what it says. They are written exactly as the game has
/// always written them, since players' reports and the tests search the log for them; a line that
/// is a plain English sentence with values in it stays where it is written and is its own gloss.
/// To find where a line comes from, look its text up here and follow the constant.
/// </summary>
public static class LogLines
{
    // The level's flow.

    /// <summary>"Best level ---", then the furthest level reached.</summary>
    public const string BEST_LEVEL = "最高关卡---";

    /// <summary>The level is won.</summary>
    public const string LEVEL_CLEAR = "Stage Clear......";

    /// <summary>"Back in the game": the window came back to the front.</summary>
    public const string BACK_IN_GAME = "返回到游戏 ";

    /// <summary>"Leaving the game": the window went to the back.</summary>
    public const string LEAVING_GAME = "离开游戏";

    /// <summary>"Jumping to ---", then the level chosen in the list.</summary>
    public const string JUMP_TO = "跳转到 ---";

    /// <summary>" level data: ", between a level index and its chapter.</summary>
    public const string LEVEL_DATA = " 关卡数据: ";

    /// <summary>"Got the daily gift."</summary>
    public const string DAILY_GIFT = "获得签到奖励";

    /// <summary>"Storing the level data: ", then the saved board as written.</summary>
    public const string SAVING_BOARD = "存储关卡数据：";

    /// <summary>"Storing the hint data: ", then the idea's progress as written.</summary>
    public const string SAVING_IDEA_PROGRESS = "存储提示数据：";

    /// <summary>"Storing the searched words: ", then the magnifier's progress as written.</summary>
    public const string SAVING_MAGNIFIER_PROGRESS = "存储搜索单词：";

    /// <summary>"Not enough gold, the magnifier cannot be used."</summary>
    public const string MAGNIFIER_REFUSED = "金币不足,无法使用放大镜";

    // The board's layout.

    /// <summary>The column count of the frame being laid.</summary>
    public const string COLUMN = "COLUMN   ";

    /// <summary>"Vertical word into the frame ---", then the word.</summary>
    public const string FRAME_VERTICAL = "框架竖插--------------";

    /// <summary>"Horizontal word into the frame ---", then the word.</summary>
    public const string FRAME_HORIZONTAL = "框架横插--------------";

    /// <summary>"Word outside the frame ---", then the word.</summary>
    public const string OUTSIDE_FRAME = "外插-------------";

    /// <summary>"Vertical word inside the frame ---", then the word.</summary>
    public const string INSIDE_FRAME_VERTICAL = "框架内竖直插--------------";

    /// <summary>"Horizontal word inside the frame ---", then the word.</summary>
    public const string INSIDE_FRAME_HORIZONTAL = "框架内水平插--------------";

    /// <summary>Before the word's group of the layout.</summary>
    public const string WORD_GROUP = " worldGroupIndex ";

    // Play.

    /// <summary>"Deleting ", then the tile's letter.</summary>
    public const string DELETING = "删除 ";

    /// <summary>"Cannot be cleared :", then the selected letters.</summary>
    public const string NOT_CLEARABLE = "不可消除的   :";

    /// <summary>"Can be cleared :", then the selected letters.</summary>
    public const string CLEARABLE = "可消除的   :";

    /// <summary>" ; left ", then the words still on the board.</summary>
    public const string LEFT = " ; 剩下";

    /// <summary>"Not found among the bonus words: ", then the word.</summary>
    public const string NOT_A_BONUS_WORD = "从 bonus 中没有找到";

    /// <summary>"Found a bonus word: ", then the word.</summary>
    public const string BONUS_WORD_FOUND = "找到 bonus";

    /// <summary>"Released ---": the drag ended.</summary>
    public const string RELEASED = "松开---------------------------";

    /// <summary>"Setting the animation ---": a tool's effect starts moving tiles.</summary>
    public const string SETTING_ANIMATION = "设置动画------------------";

    // The dictionary.

    /// <summary>"Looking up a bonus word: ", then the word.</summary>
    public const string LOOKING_UP = "查询 bonus: ";

    /// <summary>"Looking up a bonus word failed: ", then the reason.</summary>
    public const string LOOKUP_FAILED = "查询 bonus 失败: ";

    /// <summary>"No result found, cannot read the bonus word."</summary>
    public const string NO_ROW = "没有找到结果 不能read bonus";

    /// <summary>The lookup gave nothing to read.</summary>
    public const string NO_RESULT = "read ... wie null bonus";

    /// <summary>"Opening the database failed: ", then the reason.</summary>
    public const string OPEN_FAILED = "打开数据库失败: ";

    /// <summary>"Opening URI=file:", then the dictionary copy's path.</summary>
    public const string OPENING = "打开 URI=file:";

    /// <summary>"bonus.db cannot be read, copying it again", then where the unreadable copy went.</summary>
    public const string UNREADABLE_COPY = "bonus.db 无法读取, 重新复制; the unreadable copy is kept as ";

    /// <summary>"Moving bonus.db aside failed: ", then the reason.</summary>
    public const string MOVE_ASIDE_FAILED = "移走 bonus.db 失败: ";

    /// <summary>"Copying bonus.db failed: ", then the reason.</summary>
    public const string COPY_FAILED = "复制 bonus.db 失败: ";

    /// <summary>"bonus.db check failed: ", then the problem.</summary>
    public const string CHECK_FAILED = "bonus.db 检查失败: ";

    /// <summary>"The bonus record cannot be read: ", then the reason.</summary>
    public const string RECORD_UNREADABLE = "bonus 记录无法读取: ";

    /// <summary>The stored bonus words as the panel reads them.</summary>
    public const string BONUS_CONTENT = "content   ";

    // The outside services (after their tag).

    /// <summary>"Entering the authorisation callback."</summary>
    public const string LOGIN_CALLBACK = "进入授权回调";

    /// <summary>"Logged in."</summary>
    public const string LOGGED_IN = "登录成功";

    /// <summary>"Starting to initialise", after the social service's name.</summary>
    public const string INIT_STARTING = "开始初始化";

    /// <summary>"Initialised", after the social service's name.</summary>
    public const string INIT_DONE = "初始化完成";

    /// <summary>"Initialisation failed", after the social service's name.</summary>
    public const string INIT_FAILED = "初始化报错";

    /// <summary>"Interstitial opened."</summary>
    public const string INTERSTITIAL_OPENED = "插频打开";

    /// <summary>"Rewarded video opened."</summary>
    public const string REWARDED_OPENED = "激励视频打开";

    /// <summary>"Reward paid."</summary>
    public const string REWARD_PAID = "发放激励";

    /// <summary>"Calling the function that plays an interstitial."</summary>
    public const string SHOW_INTERSTITIAL = "调播放插频的函数";
}
