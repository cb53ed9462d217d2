namespace SoundMaker;

/// <summary>
/// Every clip the game plays, in the order of the game's sound indices: the game refers to the
/// files by position, so this order must not change.
/// </summary>
public static class SoundCatalog
{
    public static IReadOnlyList<SoundClip> All { get; } =
    [
        new("music.wav", MusicLoop.Render),
        new("word_valid.wav", SoundEffects.WordValid),
        new("word_invalid.wav", SoundEffects.WordInvalid),
        new("game_start.wav", SoundEffects.GameStart),
        new("game_win.wav", SoundEffects.GameWin),
        new("word_search.wav", SoundEffects.WordSearch),
        new("word_hint.wav", SoundEffects.WordHint),
        new("stage_rebuild.wav", SoundEffects.StageRebuild),
    ];

    public static SoundClip Music => All[0];

    public static IEnumerable<SoundClip> Effects => All.Skip(1);
}
