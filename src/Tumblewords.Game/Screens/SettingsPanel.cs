/*
 * Keeps the panel's controls, the stored settings and the running SoundPlayer in step, and holds
 * the game's time while the panel shows. On every show OnEnable loads the stored values into the
 * controls and then calls HoldGame. The listeners attached in Start store each change and apply it
 * at once, so closing has nothing left to save. Both back buttons only deactivate the node, and
 * OnDisable then releases the time.
 */
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Screens;

/// <summary>The settings panel: music and effect switches and volumes, motion and colours, all stored at once, and the social login; shown over a level, the level waits under it.</summary>
public sealed partial class SettingsPanel : Component
{
    private Storage Storage => Services.Get<Storage>();

    public const string ON = "On";
    public const string OFF = "Off";
    public const string KEYS_HELP = "Keys: arrows move, Space picks a tile and checks the word, Esc drops it; 1-4 the tools; "
        + "Tab and Enter the buttons, Left and Right a slider; F11 full screen";
    public const string PAD_HELP = "Pad: d-pad or stick moves, A picks a tile and checks the word, B drops it; LB, RB, X, Y the tools; "
        + "Start the settings, Select the levels; left and right a slider";

    public required Button Back { get; init; }
    public required Button SecondBack { get; init; }
    public required Toggle MusicSwitch { get; init; }
    public required Label MusicLabel { get; init; }
    public required Toggle SoundSwitch { get; init; }
    public required Label SoundLabel { get; init; }
    public required Button LoginButton { get; init; }
    /// <summary>
    /// Serves the login button and also takes the OnGameShown calls that stop and restart the
    /// game's time around a show.
    /// </summary>
    public required OutsideServices SdkManager { get; init; }
    public required Button Motion { get; init; }
    public required Label MotionLabel { get; init; }
    public required Button Colors { get; init; }
    public required Label ColorsLabel { get; init; }

    /// <summary>
    /// Without a registered SoundPlayer the choice is still stored and its label updated; only the
    /// playing is skipped.
    /// </summary>
    public void OnMusicChanged(bool open)
    {
        Storage.Settings.SetMusicOn(open ? 1 : 0);
        SetLabel(MusicLabel, open);
        if (open)
        {
            Services.TryGet<SoundPlayer>()?.PlayMusic();
        }
        else
        {
            Services.TryGet<SoundPlayer>()?.StopMusic();
        }
    }

    public void OnSoundValueChanged(bool open)
    {
        SetLabel(SoundLabel, open);
        Storage.Settings.SetIsEffectAudioPlay(open ? 1 : 0);
        if (open)
        {
            Services.TryGet<SoundPlayer>()?.PlayEffectSound();
        }
        else
        {
            Services.TryGet<SoundPlayer>()?.StopPlayEffectSound();
        }
    }

    /// <summary>Every show reads the stored switches, so the panel never shows a stale state.</summary>
    protected override void OnEnable()
    {
        // Stored as a number, not a bool: OnMusicChanged writes 1 or 0, and anything but 1 reads
        // as off.
        var music = Storage.Settings.IsMusicOn() == 1;
        // The silent setter keeps a mere show of the panel from running OnMusicChanged, which
        // would write the setting and start or stop the music.
        MusicSwitch.SetIsOnWithoutNotify(music);
        SetLabel(MusicLabel, music);
        var effects = Storage.Settings.IsEffectAudioPlay() == 1;
        SetLabel(SoundLabel, effects);
        SoundSwitch.SetIsOnWithoutNotify(effects);
        ShowVolumes();
        ShowDisplayChoices();
        // Does nothing if the time is already held, so one OnDisable is enough to balance it.
        HoldGame();
    }

    /// <summary>
    /// Attaching these on every show instead would stack handlers: after two shows, one click on
    /// Colors would move the palette two steps.
    /// </summary>
    protected override void Start()
    {
        MusicSwitch.AddListener(OnMusicChanged);
        SoundSwitch.AddListener(OnSoundValueChanged);
        ListenToVolumes();
        Back.AddListener(Hide);
        SecondBack.AddListener(Hide);
        LoginButton.AddListener(() => SdkManager.SocialLogin());
        Motion.AddListener(OnMotionClicked);
        Colors.AddListener(OnColorsClicked);
    }

    private static void SetLabel(Label desc, bool on) => desc.Text = on ? ON : OFF;

    /// <summary>
    /// Deactivating the node is what triggers OnDisable, so hiding the panel any other way would
    /// leave the game's time stopped.
    /// </summary>
    private void Hide() => Node.SetActive(false);
}
