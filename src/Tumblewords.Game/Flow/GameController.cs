using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Flow;

/// <summary>
/// The scene-level controller: prepares the run, makes a stage object for every level played,
/// sends it its level, and hides, shows or destroys it as the menus ask.
/// </summary>
public sealed partial class GameController : Component, IStoreWindow, ILevelStarter
{
    private AnalyticsReporter Analytics => Services.Get<AnalyticsReporter>();

    private Storage Storage => Services.Get<Storage>();

    public required NodeTemplate LevelTemplate { get; init; }

    // The screens are built after this controller, the start page and the daily screen pointing back at it: all are bound.
    private StartPage? startPage;
    private StoreScreen? storeScreen;
    private MenuBar? menuBar;
    private DailyScreen? dailyScreen;

    public StartPage StartPage => Given(startPage);

    public int ChapterIndex { get; private set; }

    /// <summary>The chapter of the level last loaded; null before the first.</summary>
    public ChapterFile? Chapter { get; private set; }

    /// <summary>The stage object in play; null on the start page and the daily screen.</summary>
    public Node? CurrentLevel { get; private set; }

    private Routine? initRoutine;
    private IDevice? device;

    /// <summary>The screens this controller opens and hides; the scene's layout binds them before the controller starts.</summary>
    public void Bind(StartPage startPage, MenuBar menuBar, StoreScreen storeScreen, DailyScreen dailyScreen)
    {
        this.startPage = startPage;
        this.menuBar = menuBar;
        this.storeScreen = storeScreen;
        this.dailyScreen = dailyScreen;
    }

    /// <summary>Hides the store panel (after a rewarded video has paid out).</summary>
    public void CloseStore() => Given(storeScreen).Node.SetActive(false);

    /// <summary>Starts the furthest level (the start page's start button).</summary>
    public void InitLevel()
    {
        Storage.Progress.SetLevelIndex(Storage.Progress.GetBestLevelIndex());
        MakeLevel();
    }

    protected override void Start()
    {
        Given(startPage);
        Given(menuBar);
        Given(storeScreen);
        Given(dailyScreen);
        Services.Get<IDevice>().TargetFrameRate = 60;
        Storage.Progress.SetLevelIndex(Storage.Progress.GetBestLevelIndex());
        Services.Get<FlowSignals>().NextLevel.Subscribe(this, OnLevelNext);
        var menu = Services.Get<MenuSignals>();
        menu.LevelListShown.Subscribe(this, OnLevelListDisplay);
        menu.LevelListClosed.Subscribe(this, OnRecoverFromLevelList);
        menu.SkipToLevel.Subscribe(this, OnSkipToLevel);
        menu.BackToStarter.Subscribe(this, OnBackToStarter);
        InitData();
        device = Services.Get<IDevice>();
        device.FocusChanged += OnFocusChanged;
    }

    protected override void OnDestroy()
    {
        if (device != null)
        {
            device.FocusChanged -= OnFocusChanged;
        }
    }

    private void InitData()
    {
        Analytics.SuccessTimes = 0;
        Analytics.FailureTimes = 0;
        Analytics.CurrentLevelNumber = 0;
        Analytics.UseToolTimes = 0;
        Analytics.UserId = Services.Get<IDevice>().DeviceId;
        if (Storage.Progress.GetIsNewUser() != 0)
        {
            Analytics.UserTag = 1;
        }
        else if (Storage.Progress.HasStartedBefore())
        {
            // The flag lost or unreadable on a store the first start wrote to: a returning player, who had the gift.
            Analytics.UserTag = 1;
            Services.Get<ILog>().Write("stored new_user does not read 1 on a store with progress: a returning player, no first-run gift");
            Storage.Progress.SetIsNewUser(1);
        }
        else
        {
            Analytics.UserTag = 0;

            // The flag and the gift together: a kill between them would leave a player with neither the gold nor a second gift.
            Storage.Transaction(() =>
            {
                Storage.Progress.SetIsNewUser(1);
                Services.Get<Wallet>().AddGold(200, GoldSource.Gift);
            });
        }

        var level = LevelIndex.LevelNumber(Storage.Progress.GetBestLevelIndex());
        Analytics.FailureLevelNumber = level;
        Analytics.UserLogin(level);
    }

    private void OnFocusChanged(bool focused)
    {
        if (focused)
        {
            Services.Get<ILog>().Write(LogLines.BACK_IN_GAME);
            return;
        }

        Analytics.OnFailure();
        Services.Get<ILog>().Write(LogLines.LEAVING_GAME);
    }

    private void OnLevelNext() => MakeLevel();

    private void OnLevelListDisplay()
    {
        CurrentLevel?.SetActive(false);
        Given(menuBar).OnLevelListDisplay();
    }

    private void OnRecoverFromLevelList()
    {
        CurrentLevel?.SetActive(true);
        Given(menuBar).RecoverFromLevelList();
    }

    private void OnSkipToLevel(string index)
    {
        SoundPlayer.Play(Services, GameNumbers.GAME_START);
        if (StartPage.Node.ActiveInHierarchy)
        {
            StartPage.SkipToLevel();
        }

        Services.Get<ILog>().Write(LogLines.JUMP_TO + index);

        // The stage left first: a win it still holds advances the progress before the chosen level becomes current.
        DestroyLevel();
        Storage.Progress.SetLevelIndex(index);
        MakeLevel();
    }

    private void OnBackToStarter()
    {
        var fromDaily = Storage.Level.Slot == LevelSlot.Daily;
        DestroyLevel();
        StartPage.ReActiveStarterPage();
        if (fromDaily)
        {
            // Back from the daily puzzle is back to its screen, which shows the day in play.
            Given(dailyScreen).Open();
        }
    }

    private void DestroyLevel()
    {
        // The init routine runs on this controller, so it outlives the stage unless stopped here.
        initRoutine?.Stop();
        initRoutine = null;
        if (CurrentLevel != null)
        {
            CurrentLevel.Require<LevelController>().Leave();
            CurrentLevel.Destroy();
            CurrentLevel = null;
        }

        Storage.Level.Slot = LevelSlot.Chapter;
    }

    private void MakeLevel()
    {
        Storage.Level.Slot = LevelSlot.Chapter;
        CurrentLevel = LevelTemplate.Instantiate(Node);
        CurrentLevel.SetAsFirstSibling();
        SendDataToLevel(CurrentLevel.Require<LevelController>());
    }

    private void SendDataToLevel(LevelController controller)
    {
        Services.Get<Advertising>().RequestInterstitial();
        var s = Storage.Progress.GetLevelIndex();
        Services.Get<ILog>().Write(s + LogLines.LEVEL_DATA + ChapterIndex);
        var (c, l) = LevelIndex.Split(s);
        var shipped = ChapterLoader.ShippedCount(Services);
        if (c > shipped)
        {
            // Only a game that once shipped more chapters, or an edited store, can point past the files.
            Services.Get<ILog>().Write($"level {s} lies past the {shipped} chapters shipped, playing {LevelIndex.Compose(1, 1)}");
            s = LevelIndex.Compose(1, 1);
            Storage.Progress.SetLevelIndex(s);
            (c, l) = (1, 1);
        }

        if (c != ChapterIndex || Chapter == null)
        {
            ChapterIndex = c;
            Chapter = ChapterLoader.Load(Services.Get<IAssets>(), c);
        }

        var level = Chapter.GetLevel(l);
        var n = LevelIndex.LevelNumber(s);
        Analytics.FailureLevelNumber = n;
        var saved = Storage.Progress.GetBestLevelIndex() == s ? Storage.Level.GetUnfinishedBoard() : null;
        initRoutine = saved != null
            ? Node.StartRoutine(controller.Init(n, level, saved))
            : Node.StartRoutine(controller.Init(n, level));
    }
}
