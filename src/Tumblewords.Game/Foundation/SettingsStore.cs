using Tumblewords.Engine.Storage;

namespace Tumblewords.Game.Foundation;

/// <summary>The player's settings: sound, motion, palette, text size, and the window as it was last left.</summary>
public sealed class SettingsStore(IKeyValueStore store)
{
    /// <summary>The loudest a volume is stored as: a volume is kept as a whole percentage.</summary>
    public const int FULL_VOLUME = 100;

    /// <summary>1 (the default) when the music plays, 0 when the player turned it off.</summary>
    public int IsMusicOn() => store.GetInt(Storage.Key.PLAY_BKG_AUDIO, 1);

    public void SetMusicOn(int value) => store.SetInt(Storage.Key.PLAY_BKG_AUDIO, value);

    /// <summary>1 (the default) when the effects play, 0 when the player turned them off.</summary>
    public int IsEffectAudioPlay() => store.GetInt(Storage.Key.PLAY_EFFECT_AUDIO, 1);

    public void SetIsEffectAudioPlay(int value) => store.SetInt(Storage.Key.PLAY_EFFECT_AUDIO, value);

    /// <summary>The music's volume in percent, 100 when none is stored; a value outside 0 to 100 (edited by hand) is held within it.</summary>
    public int GetMusicVolume() => Percent(store.GetInt(Storage.Key.MUSIC_VOLUME, FULL_VOLUME));

    public void SetMusicVolume(int percent) => store.SetInt(Storage.Key.MUSIC_VOLUME, Percent(percent));

    /// <summary>The effects' volume in percent, as <see cref="GetMusicVolume"/>.</summary>
    public int GetEffectsVolume() => Percent(store.GetInt(Storage.Key.EFFECTS_VOLUME, FULL_VOLUME));

    public void SetEffectsVolume(int percent) => store.SetInt(Storage.Key.EFFECTS_VOLUME, Percent(percent));

    /// <summary>The player's motion setting: 1 for reduced, 0 (the default) for full.</summary>
    public bool IsReducedMotion() => store.GetInt(Storage.Key.REDUCED_MOTION, 0) == 1;

    public void SetReducedMotion(bool reduced) => store.SetInt(Storage.Key.REDUCED_MOTION, reduced ? 1 : 0);

    /// <summary>The colour palette's number (0 standard, 1 high contrast, 2 colour-blind safe); anything else reads as standard.</summary>
    public int GetPalette() => store.GetInt(Storage.Key.PALETTE, 0) is var p and >= 0 and <= 2 ? p : 0;

    public void SetPalette(int palette) => store.SetInt(Storage.Key.PALETTE, palette);

    /// <summary>The player's text size: 1 for large, 0 (the default, and anything else) for standard.</summary>
    public bool IsLargeText() => store.GetInt(Storage.Key.TEXT_SIZE, 0) == 1;

    public void SetLargeText(bool large) => store.SetInt(Storage.Key.TEXT_SIZE, large ? 1 : 0);

    /// <summary>Whether the window was fullscreen when the player last chose.</summary>
    public bool IsFullscreen() => store.GetInt(Storage.Key.FULLSCREEN, 0) == 1;

    public void SetFullscreen(bool on) => store.SetInt(Storage.Key.FULLSCREEN, on ? 1 : 0);

    /// <summary>The window's place and size when it last closed, as "x,y,width,height"; empty before the first close.</summary>
    public string GetWindowPlacement() => store.GetString(Storage.Key.WINDOW, "");

    public void SetWindowPlacement(string placement) => store.SetString(Storage.Key.WINDOW, placement);

    private static int Percent(int value) => Math.Clamp(value, 0, FULL_VOLUME);
}
