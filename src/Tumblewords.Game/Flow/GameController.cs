using Tumblewords.Engine;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Flow;

/// <summary>
/// The scene-level controller: prepares the run, makes a stage object for every level played,
/// sends it its level, and hides, shows or destroys it as the menus ask.
/// </summary>
public sealed class GameController : Component, IStoreWindow, IStageStarter
{
    private AnalyticsUtils AnalyticsUtils => Services.Get<AnalyticsUtils>();

    private Storage Storage => Services.Get<Storage>();

    public NodeTemplate? stageTemplate;
    public Starter? starter;
    public StoreCtrl? storeCtrl;
    public MenuCtrl? menuCtrl;

    public int bigStageIndex { get; private set; }
    public CurrentBigStageData? bigStageData { get; private set; }
    public Node? currentStage { get; private set; }

    private Routine? initRoutine;
    private IDevice? device;

    /// <summary>Hides the store panel (after a rewarded video has paid out).</summary>
    public void DisapperStore() => storeCtrl?.Node.SetActive(false);

    /// <summary>Starts the furthest level (the start page's start button).</summary>
    public void InitStage()
    {
        Storage.SetStageIndex(Storage.GetBestStageIndex());
        MakeStage();
    }

    protected override void Start()
    {
        Services.Get<IDevice>().TargetFrameRate = 60;
        Storage.SetStageIndex(Storage.GetBestStageIndex());
        Services.Get<FlowSignals>().NextStage.Subscribe(this, OnStageNext);
        var menu = Services.Get<MenuSignals>();
        menu.StageListShown.Subscribe(this, OnStageListDisplay);
        menu.StageListClosed.Subscribe(this, OnRecoverFromStageList);
        menu.SkipToStage.Subscribe(this, OnSkipToStage);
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
        AnalyticsUtils.SuccessTimes = 0;
        AnalyticsUtils.FailureTimes = 0;
        AnalyticsUtils.CurrentStageNum = 0;
        AnalyticsUtils.UseToolTimes = 0;
        AnalyticsUtils.UserId = Services.Get<IDevice>().DeviceId;
        if (Storage.GetIsNewUser() != 0)
        {
            AnalyticsUtils.UserTag = 1;
        }
        else if (Storage.HasStartedBefore())
        {
            // The flag lost or unreadable on a store the first start wrote to: a returning player, who had the gift.
            AnalyticsUtils.UserTag = 1;
            Services.Get<ILog>().Write("stored new_user does not read 1 on a store with progress: a returning player, no first-run gift");
            Storage.SetIsNewUser(1);
        }
        else
        {
            AnalyticsUtils.UserTag = 0;

            // The flag and the gift together: a kill between them would leave a player with neither the gold nor a second gift.
            Storage.Transaction(() =>
            {
                Storage.SetIsNewUser(1);
                Services.Get<Wallet>().AddGold(200, GoldSource.Gift);
            });
        }

        var level = StageIndex.LevelNumber(Storage.GetBestStageIndex());
        AnalyticsUtils.FailureStageNum = level;
        AnalyticsUtils.UserLogin(level);
    }

    private void OnFocusChanged(bool focused)
    {
        if (focused)
        {
            Services.Get<ILog>().Write("返回到游戏 ");
            return;
        }

        AnalyticsUtils.OnFailure();
        Services.Get<ILog>().Write("离开游戏");
    }

    private void OnStageNext() => MakeStage();

    private void OnStageListDisplay()
    {
        currentStage?.SetActive(false);
        menuCtrl?.OnStageListDisplay();
    }

    private void OnRecoverFromStageList()
    {
        currentStage?.SetActive(true);
        menuCtrl?.RecoverFromStageList();
    }

    private void OnSkipToStage(string index)
    {
        AudioCtrl.Play(Services, Config.GAME_START);
        if (starter != null && starter.Node.ActiveInHierarchy)
        {
            starter.SkipToStage();
        }

        Services.Get<ILog>().Write("跳转到 ---" + index);

        // The stage left first: a win it still holds advances the progress before the chosen level becomes current.
        DestroyStage();
        Storage.SetStageIndex(index);
        MakeStage();
    }

    private void OnBackToStarter()
    {
        DestroyStage();
        starter?.ReActiveStarterPage();
    }

    private void DestroyStage()
    {
        // The init routine runs on this controller, so it outlives the stage unless stopped here.
        initRoutine?.Stop();
        initRoutine = null;
        currentStage?.GetComponent<StageCtrl>()?.Leave();
        currentStage?.Destroy();
        currentStage = null;
    }

    private void MakeStage()
    {
        if (stageTemplate == null)
        {
            return;
        }

        currentStage = stageTemplate.Instantiate(Node);
        currentStage.SetAsFirstSibling();
        SendDataToStage(currentStage.Require<StageCtrl>());
    }

    private void SendDataToStage(StageCtrl stageCtrl)
    {
        Services.Get<Advertising>().RequestInterstitial();
        var s = Storage.GetStageIndex();
        Services.Get<ILog>().Write(s + " 关卡数据: " + bigStageIndex);
        var (c, l) = StageIndex.Split(s);
        var shipped = ChapterLoader.ShippedCount(Services);
        if (c > shipped)
        {
            // Only a game that once shipped more chapters, or an edited store, can point past the files.
            Services.Get<ILog>().Write($"level {s} lies past the {shipped} chapters shipped, playing {StageIndex.Compose(1, 1)}");
            s = StageIndex.Compose(1, 1);
            Storage.SetStageIndex(s);
            (c, l) = (1, 1);
        }

        if (c != bigStageIndex || bigStageData == null)
        {
            bigStageIndex = c;
            bigStageData = ChapterLoader.Load(Services.Get<IAssets>(), c);
        }

        var level = bigStageData.GetStageBean(l);
        var n = StageIndex.LevelNumber(s);
        AnalyticsUtils.FailureStageNum = n;
        var saved = Storage.GetBestStageIndex() == s ? Storage.GetUncompletedStageData() : null;
        initRoutine = saved != null
            ? Node.StartRoutine(stageCtrl.Init(n, level, saved))
            : Node.StartRoutine(stageCtrl.Init(n, level));
    }
}
