using System.Globalization;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The start page: the title, a start button labelled with the furthest level, and a login button
/// while the player has not logged in. On the first show of a run on a new day it hands the screen
/// to the daily gift instead.
/// </summary>
public sealed class StartPage : Component
{
    private Storage Storage => Services.Get<Storage>();

    private MenuBar? menuBar;
    private OutsideServices? sdkManager;
    private Button? dailyButton;
    private Node? statsButton;

    public required Button LoginButton { get; init; }
    public required Button StartButton { get; init; }
    public required Label StartLabel { get; init; }
    public required ILevelStarter GameController { get; init; }

    /// <summary>The daily gift's panel, hidden under the page until a gift day.</summary>
    public required Node DailyGift { get; init; }
    public required Node GameName { get; init; }

    public MenuBar MenuBar => Given(menuBar);
    public OutsideServices SdkManager => Given(sdkManager);

    /// <summary>The daily puzzle's button, shown and hidden with the page's own.</summary>
    public Button DailyButton => Given(dailyButton);
    public Node StatsButton => Given(statsButton);

    /// <summary>
    /// What is made after the page: the menu bar (which refers back to the page), the outside
    /// services, and the daily and statistics buttons that other layouts hang on the page.
    /// </summary>
    public void Bind(MenuBar menu, OutsideServices sdk, Button daily, Node stats)
    {
        menuBar = menu;
        sdkManager = sdk;
        dailyButton = daily;
        statsButton = stats;
    }

    /// <summary>Shows the start page again after the running level was left.</summary>
    public void ReActiveStarterPage() => Node.SetActive(true);

    public void Init(int stageNum)
    {
        ShowPageButtons(true);
        MenuBar.ToSettingsButton();
        StartLabel.Text = "LEVEL " + stageNum.ToString(CultureInfo.InvariantCulture);

        // The page is set up on every show; one handler only, so one tap starts one level.
        StartButton.RemoveAllListeners();
        StartButton.AddListener(OnStartClicked);
        if (IsLoggedIn())
        {
            return;
        }

        LoginButton.RemoveAllListeners();
        LoginButton.AddListener(() => SdkManager.SocialLogin());
    }

    /// <summary>A level was chosen in the stage list while this page showed.</summary>
    public void SkipToLevel()
    {
        MenuBar.ToBackButton();
        Node.SetActive(false);
    }

    public void OnLevelListShow() => ShowPageButtons(false);

    public void BackFromLevelList() => ShowPageButtons(true);

    /// <summary>The daily gift has finished: the menu bar and the page come back.</summary>
    public void CheckCallback()
    {
        MenuBar.BackFromCheckIn();
        ShowPageButtons(true);
    }

    /// <summary>Every show sets the page up; the first one, before the first frame, is where a missing binding shows.</summary>
    protected override void OnEnable()
    {
        Given(menuBar);
        Given(sdkManager);
        Given(dailyButton);
        Given(statsButton);
        Init(LevelIndex.LevelNumber(Storage.Progress.GetBestLevelIndex()));
    }

    protected override void Start() => CheckInDetect();

    private void OnStartClicked()
    {
        GameController.InitLevel();
        MenuBar.ToBackButton();
        Node.SetActive(false);
        SoundPlayer.Play(Services, GameNumbers.GAME_START);
    }

    /// <summary>
    /// Once per run: a later day than the stored one brings the gift. The date is stored at once,
    /// so the day counts as used even if the gift is never opened. A stored date in the future (the
    /// clock was set back, or was fast before) gives nothing and is kept until today passes it, so
    /// moving the clock back and forth never pays a day twice.
    /// </summary>
    private void CheckInDetect()
    {
        var today = DateNumbers.GetTimeNow(Services.Get<IDevice>());
        var last = Storage.Progress.GetNowDate();
        if (today < last)
        {
            Services.Get<ILog>().Write($"the clock reads {today.ToString(CultureInfo.InvariantCulture)}, before the last check-in on " +
                                       $"{last.ToString(CultureInfo.InvariantCulture)}: no gift until a later day");
            return;
        }

        if (last != 0 && today > last)
        {
            Services.Get<ILog>().Write(LogLines.DAILY_GIFT);
            CheckIn();
        }

        Storage.Progress.SetNowDate(today);
    }

    private void CheckIn()
    {
        MenuBar.HideButtonsForDailyGift();
        ShowPageButtons(false);
        DailyGift.SetActive(true);
    }

    private bool IsLoggedIn() => Storage.Progress.GetSocialUserId().Length != 0;

    /// <summary>The login button comes back with the page only while no player is logged in, on every path.</summary>
    private void ShowPageButtons(bool show)
    {
        LoginButton.Node.SetActive(show && !IsLoggedIn());
        GameName.SetActive(show);
        StartButton.Node.SetActive(show);
        StatsButton.SetActive(show);
        DailyButton.Node.SetActive(show);
    }
}
