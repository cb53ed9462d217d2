using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The music and effects volumes, a slider beside each switch: heard at once while a slider moves,
/// stored once when the move is finished. The switches still say whether each plays at all.
/// </summary>
public sealed partial class Settings
{
    public SliderInput? musicVolume;
    public Label? musicVolumeDesc;
    public SliderInput? effectsVolume;
    public Label? effectsVolumeDesc;

    /// <summary>The music's slider finished a move: stored in one transaction.</summary>
    public void OnMusicVolumeChanged(float volume)
    {
        var percent = ToPercent(volume);
        Storage.Transaction(() => Storage.SetMusicVolume(percent));
        Services.TryGet<AudioCtrl>()?.SetMusicVolume(percent / (float)Storage.FULL_VOLUME);
        ShowPercent(musicVolumeDesc, percent);
    }

    /// <summary>The effects' slider finished a move: stored in one transaction, and a sample played at the new volume.</summary>
    public void OnEffectsVolumeChanged(float volume)
    {
        var percent = ToPercent(volume);
        Storage.Transaction(() => Storage.SetEffectsVolume(percent));
        Services.TryGet<AudioCtrl>()?.SetEffectsVolume(percent / (float)Storage.FULL_VOLUME);
        ShowPercent(effectsVolumeDesc, percent);
        AudioCtrl.Play(Services, Config.WORD_VALID);
    }

    public static int ToPercent(float volume) => (int)MathF.Round(Math.Clamp(volume, 0f, 1f) * Storage.FULL_VOLUME);

    private void ListenToVolumes()
    {
        musicVolume?.AddMoveListener(v =>
        {
            Services.TryGet<AudioCtrl>()?.SetMusicVolume(v);
            ShowPercent(musicVolumeDesc, ToPercent(v));
        });
        musicVolume?.AddChangeListener(OnMusicVolumeChanged);
        effectsVolume?.AddMoveListener(v =>
        {
            Services.TryGet<AudioCtrl>()?.SetEffectsVolume(v);
            ShowPercent(effectsVolumeDesc, ToPercent(v));
        });
        effectsVolume?.AddChangeListener(OnEffectsVolumeChanged);
    }

    /// <summary>Each show puts the sliders where the stored volumes are.</summary>
    private void ShowVolumes()
    {
        ShowVolume(musicVolume, musicVolumeDesc, Storage.GetMusicVolume());
        ShowVolume(effectsVolume, effectsVolumeDesc, Storage.GetEffectsVolume());
    }

    private static void ShowVolume(SliderInput? slider, Label? desc, int percent)
    {
        if (slider?.Bar is { } bar)
        {
            bar.Value = percent / (float)Storage.FULL_VOLUME;
        }

        ShowPercent(desc, percent);
    }

    private static void ShowPercent(Label? desc, int percent)
    {
        if (desc != null)
        {
            desc.Text = percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        }
    }
}
