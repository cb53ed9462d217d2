namespace Tumblewords.Game.Foundation;

public sealed partial class Storage
{
    /// <summary>The loudest a volume is stored as: a volume is kept as a whole percentage.</summary>
    public const int FULL_VOLUME = 100;

    /// <summary>The music's volume in percent, 100 when none is stored; a value outside 0 to 100 (edited by hand) is held within it.</summary>
    public int GetMusicVolume() => Percent(store.GetInt(Key.MUSIC_VOLUME, FULL_VOLUME));

    public void SetMusicVolume(int percent) => store.SetInt(Key.MUSIC_VOLUME, Percent(percent));

    /// <summary>The effects' volume in percent, as <see cref="GetMusicVolume"/>.</summary>
    public int GetEffectsVolume() => Percent(store.GetInt(Key.EFFECTS_VOLUME, FULL_VOLUME));

    public void SetEffectsVolume(int percent) => store.SetInt(Key.EFFECTS_VOLUME, Percent(percent));

    private static int Percent(int value) => Math.Clamp(value, 0, FULL_VOLUME);
}
