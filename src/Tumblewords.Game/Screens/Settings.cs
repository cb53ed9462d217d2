/*
 * Ties the panel's switches, sliders and buttons to the stored settings and to the running
 * AudioCtrl. OnEnable copies the stored values into the controls on every show, and Start attaches
 * the listeners that carry the player's changes the other way. A switch's handler stores the
 * choice, rewrites its label and starts or stops the sound at once, so closing the panel has
 * nothing left to save. The controls are nullable, and an absent one is skipped.
 */
using Tumblewords.Engine;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Screens;

/// <summary>The settings panel: music and effect switches and volumes, motion and colours, all stored at once, and the social login; shown over a level, the level waits under it.</summary>
public sealed partial class Settings : Component
{
    private Storage Storage => Services.Get<Storage>();

    public const string ON = "On";
    public const string OFF = "Off";
    public const string KEYS_HELP = "Keys: arrows move, Space picks a tile and checks the word, Esc drops it; 1-4 the tools; "
        + "Tab and Enter the buttons; F11 full screen";
    public const string PAD_HELP = "Pad: d-pad or stick moves, A picks a tile and checks the word, B drops it; LB, RB, X, Y the tools; "
        + "Start the settings, Select the levels";

    public Button? back;
    public Button? back2;
    public Toggle? bkgMusic;
    public Label? bkgDesc;
    public Toggle? soundMusic;
    public Label? soundDesc;
    public Button? loginBtn;
    public SdkManager? sdkManager;
    public Button? motion;
    public Label? motionDesc;
    public Button? colours;
    public Label? coloursDesc;

    /// <summary>
    /// AudioCtrl is fetched with TryGet, so where none is registered the choice is still stored and
    /// shown.
    /// </summary>
    public void OnBkgValueChanged(bool open)
    {
        Storage.SetIsBkgAudioPlay(open ? 1 : 0);
        SetDesc(bkgDesc, open);
        if (open)
        {
            Services.TryGet<AudioCtrl>()?.PlayBkg();
        }
        else
        {
            Services.TryGet<AudioCtrl>()?.StopPlayBkg();
        }
    }

    public void OnSoundValueChanged(bool open)
    {
        SetDesc(soundDesc, open);
        Storage.SetIsEffectAudioPlay(open ? 1 : 0);
        if (open)
        {
            Services.TryGet<AudioCtrl>()?.PlayEffectSound();
        }
        else
        {
            Services.TryGet<AudioCtrl>()?.StopPlayEffectSound();
        }
    }

    /// <summary>Every show reads the stored switches, so the panel never shows a stale state.</summary>
    protected override void OnEnable()
    {
        // Only a stored 1 counts as on; any other number shows the switch as off.
        var music = Storage.IsBkgAudioPlay() == 1;
        // Set without notifying, since a notifying set would run OnBkgValueChanged on reopening,
        // storing the value again and starting or stopping the music.
        bkgMusic?.SetIsOnWithoutNotify(music);
        SetDesc(bkgDesc, music);
        var effects = Storage.IsEffectAudioPlay() == 1;
        SetDesc(soundDesc, effects);
        soundMusic?.SetIsOnWithoutNotify(effects);
        ShowVolumes();
        ShowDisplayChoices();
        HoldGame();
    }

    /// <summary>
    /// Listeners are attached here and not in OnEnable, which runs on every show: a second
    /// OnMotionClicked on the same button would switch reduced motion on and straight off again.
    /// </summary>
    protected override void Start()
    {
        bkgMusic?.AddListener(OnBkgValueChanged);
        soundMusic?.AddListener(OnSoundValueChanged);
        ListenToVolumes();
        back?.AddListener(Hide);
        back2?.AddListener(Hide);
        // The field is read at the click, so sdkManager may be assigned after Start; while it is
        // null the click does nothing.
        loginBtn?.AddListener(() => sdkManager?.SocialLogin());
        motion?.AddListener(OnMotionClicked);
        colours?.AddListener(OnColoursClicked);
    }

    private static void SetDesc(Label? desc, bool on)
    {
        if (desc != null)
        {
            desc.Text = on ? ON : OFF;
        }
    }

    private void Hide() => Node.SetActive(false);
}
