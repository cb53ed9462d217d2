using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tools;

/// <summary>
/// The bonus-word panel: each time it is shown it sets the progress towards the next reward and
/// lists the bonus words found, in the order found. Its node hangs under the panel's root, which
/// is what is shown and hidden.
/// </summary>
public sealed class BonusOperator : Component
{
    private Storage Storage => Services.Get<Storage>();

    public Button? cancelBtn;
    public Slider? progress;

    /// <summary>The tool bar's node, where the bonus button goes back when the panel closes.</summary>
    public Node? toolBar;

    /// <summary>The bonus button, which hangs under the panel's root while the panel is open.</summary>
    public Node? bonusBtn;

    public Node? container;
    public NodeTemplate? bonusWordObject;

    /// <summary>Hides the panel and puts the bonus button back under the tool bar, where it stood on the screen.</summary>
    public void Close()
    {
        if (bonusBtn != null && toolBar != null)
        {
            bonusBtn.SetParent(toolBar);
        }

        Node.Parent?.SetActive(false);
    }

    protected override void Start()
    {
        if (cancelBtn != null)
        {
            cancelBtn.RemoveAllListeners();
            cancelBtn.AddListener(Close);
        }
    }

    protected override void OnEnable()
    {
        CalculateProgress();
        InitWidget();
    }

    private void CalculateProgress()
    {
        if (progress != null)
        {
            progress.Value = Storage.GetBonusWordNum() / (float)Config.MAX_BONUS_WORD_NUM;
        }
    }

    /// <summary>Builds the list anew from the stored words; the entries of an earlier showing go first.</summary>
    private void InitWidget()
    {
        var stored = Storage.GetBonusWords();
        Services.Get<ILog>().Write("content   " + stored);
        if (container == null)
        {
            return;
        }

        foreach (var entry in container.Children.ToArray())
        {
            entry.Destroy();
        }

        if (string.IsNullOrEmpty(stored) || bonusWordObject == null)
        {
            return;
        }

        foreach (var word in stored.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var entry = bonusWordObject.Instantiate(container);
            entry.SetActive(true);
            entry.Require<BonusWordCtrl>().WidgetInit(word);
        }
    }
}
