using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Bonus;

/// <summary>
/// The bonus-word panel: each time it is shown it sets the progress towards the next reward and
/// lists the bonus words found, in the order found. Its node hangs under the panel's root, which
/// is what is shown and hidden.
/// </summary>
public sealed class BonusPanel : Component
{
    private Storage Storage => Services.Get<Storage>();

    public required Button CancelButton { get; init; }
    public required Slider Progress { get; init; }

    /// <summary>The tool bar's node, where the bonus button goes back when the panel closes.</summary>
    public required Node ToolBar { get; init; }

    /// <summary>The bonus button, which hangs under the panel's root while the panel is open.</summary>
    public required Node BonusButton { get; init; }

    /// <summary>The list's rows: one entry per word found.</summary>
    public required Node Container { get; init; }

    /// <summary>Template of a list entry (carries a <see cref="BonusListEntry"/>).</summary>
    public required NodeTemplate BonusWordObject { get; init; }

    /// <summary>Hides the panel and puts the bonus button back under the tool bar, where it stood on the screen.</summary>
    public void Close()
    {
        BonusButton.SetParent(ToolBar);
        Node.Parent?.SetActive(false);
    }

    protected override void Start()
    {
        CancelButton.RemoveAllListeners();
        CancelButton.AddListener(Close);
    }

    protected override void OnEnable()
    {
        CalculateProgress();
        InitWidget();
    }

    private void CalculateProgress() =>
        Progress.Value = Storage.Progress.GetBonusWordCount() / (float)GameNumbers.MAX_BONUS_WORD_NUM;

    /// <summary>Builds the list anew from the stored words; the entries of an earlier showing go first.</summary>
    private void InitWidget()
    {
        var stored = Storage.Level.GetBonusWords();
        Services.Get<ILog>().Write(LogLines.BONUS_CONTENT + stored);
        foreach (var entry in Container.Children.ToArray())
        {
            entry.Destroy();
        }

        if (string.IsNullOrEmpty(stored))
        {
            return;
        }

        foreach (var word in stored.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var entry = BonusWordObject.Instantiate(Container);
            entry.SetActive(true);
            entry.Require<BonusListEntry>().WidgetInit(word);
        }
    }
}
