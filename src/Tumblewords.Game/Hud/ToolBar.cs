using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Bonus;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Hud;

/// <summary>
/// The tool bar of a level: rebuild, idea and magnifier show their price or the number held and
/// work only when the player holds one or can pay; the bonus button counts bonus words and opens
/// the bonus-word panel.
/// </summary>
public sealed partial class ToolBar : Component
{
    public required Button RebuildButton { get; init; }
    public required Button IdeaButton { get; init; }
    public required Button SearchButton { get; init; }
    public required Button BonusButton { get; init; }
    public required Label BonusWordCountText { get; init; }

    /// <summary>The bonus-word panel the bonus button opens and closes.</summary>
    public required BonusPanelRoot BonusPanelRoot { get; init; }

    /// <summary>What the three tools act on: the level's play.</summary>
    public required IToolUser ToolUser { get; init; }

    /// <summary>Screen position of the bonus button, where bonus letters fly.</summary>
    public Vec2 BonusPosition { get; private set; }

    public List<string> BonusWords = [];

    public required ToolButtonDisplay RebuildDisplay { get; init; }
    public required ToolButtonDisplay SearchDisplay { get; init; }
    public required ToolButtonDisplay IdeaDisplay { get; init; }

    /// <summary>A tool was pressed with none held and too little gold to pay for it.</summary>
    public event Action? ToolRefused;

    /// <summary>Refreshes the three tool displays from the wallet's stocks.</summary>
    public void ShowStocks()
    {
        var wallet = Services.Get<Wallet>();
        RebuildDisplay.Show(wallet.Stock(Tool.Rebuild));
        SearchDisplay.Show(wallet.Stock(Tool.Search));
        IdeaDisplay.Show(wallet.Stock(Tool.Idea));
    }

    /// <summary>At the end of a won level the four buttons leave.</summary>
    public void OnLevelOver()
    {
        // The stage-over screen closes the bonus-word panel under it, so no Esc goes to a panel out of sight.
        if (BonusButton.Node.Parent == BonusPanelRoot.Node)
        {
            ToggleBonusPanel();
        }

        RebuildButton.Node.SetActive(false);
        IdeaButton.Node.SetActive(false);
        BonusButton.Node.SetActive(false);
        SearchButton.Node.SetActive(false);
    }

    /// <summary>A tool may be used when one is held or its price can be paid.</summary>
    public bool CanUse(int held, int price) => held >= 1 || Services.Get<Wallet>().Gold >= price;

    protected override void OnEnable()
    {
        if (IsStarted)
        {
            ShowStocks();
        }
    }

    /// <summary>
    /// Listens and loads the found bonus words as soon as the bar is built: the bar stays hidden
    /// until the level is revealed, and a word found or a tool charged before that must count once.
    /// </summary>
    protected override void OnAttach()
    {
        Services.Get<Wallet>().StocksChanged.Subscribe(this, ShowStocks);
        RememberBonusPosition();
        BonusWords = [];
        var stored = Storage.Level.GetBonusWords();
        if (!string.IsNullOrEmpty(stored))
        {
            BonusWords.AddRange(stored.Split(','));
        }

        ShowBonusCount(Storage.Progress.GetBonusWordCount());
        RebuildButton.AddListener(OnRebuild);
        IdeaButton.AddListener(OnIdea);
        SearchButton.AddListener(OnSearch);
        BonusButton.AddListener(ToggleBonusPanel);
        ShowStocks();
    }

    /// <summary>Taken again when first shown: by then the stage object stands where it is played.</summary>
    protected override void Start() => RememberBonusPosition();

    private void RememberBonusPosition() => BonusPosition = BonusButton.Node.WorldPosition;

    private void OnRebuild() => UseTool(Services.Get<Wallet>().Stock(Tool.Rebuild), GameNumbers.REBUILD_GOLD_CONSUME, ToolUser.Rebuild);

    private void OnIdea() => UseTool(Services.Get<Wallet>().Stock(Tool.Idea), GameNumbers.OPEN_GOLD_CONSUME, ToolUser.HaveAnIdea);

    private void OnSearch() => UseTool(Services.Get<Wallet>().Stock(Tool.Search), GameNumbers.SEARCH_GOLD_CONSUME, ToolUser.SearchWord, LogLines.MAGNIFIER_REFUSED);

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
