using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The music and effects volumes, a slider beside each switch: heard at once while a slider moves,
/// stored once when the move is finished. The switches still say whether each plays at all.
/// </summary>
public sealed partial class SettingsPanel
{
    public required SliderInput MusicVolume { get; init; }
    public required Label MusicVolumeLabel { get; init; }
    public required SliderInput EffectsVolume { get; init; }
    public required Label EffectsVolumeLabel { get; init; }

    /// <summary>The music's slider finished a move: stored in one transaction.</summary>
    public void OnMusicVolumeChanged(float volume)
    {
        var percent = ToPercent(volume);
        Storage.Transaction(() => Storage.Settings.SetMusicVolume(percent));
        Services.TryGet<SoundPlayer>()?.SetMusicVolume(percent / (float)SettingsStore.FULL_VOLUME);
        ShowPercent(MusicVolumeLabel, percent);
    }

    /// <summary>The effects' slider finished a move: stored in one transaction, and a sample played at the new volume.</summary>
    public void OnEffectsVolumeChanged(float volume)
    {
        var percent = ToPercent(volume);
        Storage.Transaction(() => Storage.Settings.SetEffectsVolume(percent));
        Services.TryGet<SoundPlayer>()?.SetEffectsVolume(percent / (float)SettingsStore.FULL_VOLUME);
        ShowPercent(EffectsVolumeLabel, percent);
        SoundPlayer.Play(Services, GameNumbers.WORD_VALID);
    }

    public static int ToPercent(float volume) => (int)MathF.Round(Math.Clamp(volume, 0f, 1f) * SettingsStore.FULL_VOLUME);

    private void ListenToVolumes()
    {
        MusicVolume.AddMoveListener(v =>
        {
            Services.TryGet<SoundPlayer>()?.SetMusicVolume(v);
            ShowPercent(MusicVolumeLabel, ToPercent(v));
        });
        MusicVolume.AddChangeListener(OnMusicVolumeChanged);
        EffectsVolume.AddMoveListener(v =>
        {
            Services.TryGet<SoundPlayer>()?.SetEffectsVolume(v);
            ShowPercent(EffectsVolumeLabel, ToPercent(v));
        });
        EffectsVolume.AddChangeListener(OnEffectsVolumeChanged);
    }

    /// <summary>Each show puts the sliders where the stored volumes are.</summary>
    private void ShowVolumes()
    {
        ShowVolume(MusicVolume, MusicVolumeLabel, Storage.Settings.GetMusicVolume());
        ShowVolume(EffectsVolume, EffectsVolumeLabel, Storage.Settings.GetEffectsVolume());
    }

    private static void ShowVolume(SliderInput slider, Label desc, int percent)
    {
        // The engine's slider input may stand without its bar; the settings' sliders are all built with one.
        if (slider.Bar is { } bar)
        {
            bar.Value = percent / (float)SettingsStore.FULL_VOLUME;
        }

        ShowPercent(desc, percent);
    }

    private static void ShowPercent(Label desc, int percent) =>
        desc.Text = percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
}
