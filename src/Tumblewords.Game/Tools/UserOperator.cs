using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tools;

/// <summary>
/// The tool bar of a level: rebuild, idea and magnifier show their price or the number held and
/// work only when the player holds one or can pay; the bonus button counts bonus words and opens
/// the bonus-word panel.
/// </summary>
public sealed partial class UserOperator : Component
{
    public Button? rebuildBtn;
    public Button? ideaBtn;
    public Button? searchBtn;
    public Button? bonusBtn;
    public Label? bonusWordCountTxt;
    public BonusUICtrl? BonusUICtrl;
    public IToolUser? handler;

    /// <summary>Screen position of the bonus button, where bonus letters fly.</summary>
    public Vec2 BonusPosition { get; private set; }

    public List<string> bonusWords = [];

    public ToolDisplay? rebuildDisplay;
    public ToolDisplay? searchDisplay;
    public ToolDisplay? ideaDisplay;

    /// <summary>A tool was pressed with none held and too little gold to pay for it.</summary>
    public event Action? ToolRefused;

    /// <summary>Refreshes the three tool displays from the wallet's stocks.</summary>
    public void GetAndShowOperatorNum()
    {
        var wallet = Services.Get<Wallet>();
        rebuildDisplay?.Show(wallet.Stock(Tool.Rebuild));
        searchDisplay?.Show(wallet.Stock(Tool.Search));
        ideaDisplay?.Show(wallet.Stock(Tool.Idea));
    }

    /// <summary>At the end of a won level the four buttons leave.</summary>
    public void OnStageOver()
    {
        // The stage-over screen closes the bonus-word panel under it, so no Esc goes to a panel out of sight.
        if (bonusBtn != null && BonusUICtrl != null && bonusBtn.Node.Parent == BonusUICtrl.Node)
        {
            ToggleBonusPanel();
        }

        rebuildBtn?.Node.SetActive(false);
        ideaBtn?.Node.SetActive(false);
        bonusBtn?.Node.SetActive(false);
        searchBtn?.Node.SetActive(false);
    }

    /// <summary>A tool may be used when one is held or its price can be paid.</summary>
    public bool CanUse(int held, int price) => held >= 1 || Services.Get<Wallet>().Gold >= price;

    protected override void OnEnable()
    {
        if (IsStarted)
        {
            GetAndShowOperatorNum();
        }
    }

    /// <summary>
    /// Listens and loads the found bonus words as soon as the bar is built: the bar stays hidden
    /// until the level is revealed, and a word found or a tool charged before that must count once.
    /// </summary>
    protected override void OnAttach()
    {
        Services.Get<Wallet>().StocksChanged.Subscribe(this, GetAndShowOperatorNum);
        RememberBonusPosition();
        bonusWords = [];
        var stored = Storage.GetBonusWords();
        if (!string.IsNullOrEmpty(stored))
        {
            bonusWords.AddRange(stored.Split(','));
        }

        ShowBonusCount(Storage.GetBonusWordNum());
        rebuildBtn?.AddListener(OnRebuild);
        ideaBtn?.AddListener(OnIdea);
        searchBtn?.AddListener(OnSearch);
        bonusBtn?.AddListener(ToggleBonusPanel);
        GetAndShowOperatorNum();
    }

    /// <summary>Taken again when first shown: by then the stage object stands where it is played.</summary>
    protected override void Start() => RememberBonusPosition();

    private void RememberBonusPosition()
    {
        if (bonusBtn != null)
        {
            BonusPosition = bonusBtn.Node.WorldPosition;
        }
    }

    private void OnRebuild() => UseTool(Services.Get<Wallet>().Stock(Tool.Rebuild), Config.REBUILD_GOLD_CONSUME, () => handler?.Rebuild());

    private void OnIdea() => UseTool(Services.Get<Wallet>().Stock(Tool.Idea), Config.OPEN_GOLD_CONSUME, () => handler?.HaveAnIdea());

    private void OnSearch() => UseTool(Services.Get<Wallet>().Stock(Tool.Search), Config.SEARCH_GOLD_CONSUME, () => handler?.SearchWord(), "金币不足,无法使用放大镜");

    /// <summary>Uses a tool the player has a charge or the gold for; otherwise logs the refusal, if it has a line, and says so.</summary>
    private void UseTool(int held, int goldPrice, Action use, string? refusedLine = null)
    {
        if (CanUse(held, goldPrice))
        {
            use();
            return;
        }

        if (refusedLine != null)
        {
            Services.Get<ILog>().Write(refusedLine);
        }

        ToolRefused?.Invoke();
    }
}
