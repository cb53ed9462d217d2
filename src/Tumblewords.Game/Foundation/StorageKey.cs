/*
 * Names the entries of the key-value store and splits them by the type they are read as. The
 * string values, not the constant names, identify saved data: renaming a constant is harmless,
 * while changing its string leaves the value already stored under the old one unread. A new key
 * that holds a number must also be added to the set at the end, which starts from the statistics'
 * keys and compares ordinally, so case counts.
 */
namespace Tumblewords.Game.Foundation;

public sealed partial class Storage
{
    /// <summary>The key strings of the key-value store.</summary>
    public static class Key
    {
        public const string GOLD_NUM = "gold_num";
        /// <summary>
        /// Held as text despite its name: neither this key nor BEST_STAGE is in Numbers.
        /// </summary>
        public const string STAGE = "stage";
        public const string BEST_STAGE = "best_stage";
        public const string STAGE_DATA = "stage_data";
        public const string HINT_DATA = "hint_data";
        public const string SEARCH_WORD = "search_word";
        public const string BONUS_WORD_COUNT = "bonus_count";
        public const string BONUS_WORDS = "bonus_words";
        public const string SOCIAL_USERID = "facebook_userid";
        public const string NOW_DATE = "now_date";
        /// <summary>
        /// On the number side of the split, as the other switches are, so it is not stored as text.
        /// </summary>
        public const string PLAY_BKG_AUDIO = "is_play_bkg";
        public const string PLAY_EFFECT_AUDIO = "is_play_effect";
        public const string MUSIC_VOLUME = "music_volume";
        public const string EFFECTS_VOLUME = "effects_volume";
        public const string NEW_USER = "new_user";
        public const string REBUILD_NUM = "rebuild_num";
        public const string SEARCH_NUM = "search_num";
        public const string IDEA_NUM = "idea_num";
        public const string TUTORIAL_DONE = "tutorial_done";
        public const string REDUCED_MOTION = "reduced_motion";
        public const string PALETTE = "palette";
        public const string FULLSCREEN = "fullscreen";
        public const string WINDOW = "window";
        public const string TEXT_SIZE = "text_size";

        /// <summary>The keys the game reads as whole numbers (the statistics' among them); every other key holds text.</summary>
        public static readonly IReadOnlySet<string> Numbers = new HashSet<string>(StatsKey.All, StringComparer.Ordinal)
        {
            GOLD_NUM, BONUS_WORD_COUNT, NOW_DATE, PLAY_BKG_AUDIO, PLAY_EFFECT_AUDIO, NEW_USER, REBUILD_NUM, SEARCH_NUM, IDEA_NUM,
            TUTORIAL_DONE, REDUCED_MOTION, PALETTE, FULLSCREEN, TEXT_SIZE, MUSIC_VOLUME, EFFECTS_VOLUME, DailyStore.LAST_DAY,
        };
    }
}
