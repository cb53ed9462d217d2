using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tools;

/// <summary>
/// The gold counter of a stage object: it shows the stored gold and makes the deductions that the
/// tools ask for. It listens to the bus from the moment it is attached until it is destroyed: the
/// tool bar stays hidden until the level is revealed, and a charge raised before that still counts.
/// </summary>
public sealed class GoldConsume : Component
{
    private Storage Storage => Services.Get<Storage>();

    public Label? goldText;

    private Events.Callback? onGoldMinus;
    private Events.Callback? onCheckGoldGet;

    /// <summary>Handler of GOLD_MINUS_FOR_HINT: the event's data is the price, an int.</summary>
    public void OnGoldMinus(EventDetail? detail)
    {
        if (detail?.data is not int amount)
        {
            throw new InvalidOperationException("GOLD_MINUS_FOR_HINT must carry the amount as an int");
        }

        // The store refuses, changing nothing, when the gold held is less than the amount.
        Storage.ReduceGoldNum(amount);
        WidgetInit();
    }

    /// <summary>Handler of GOLD_CHANGE; the event's data is not used.</summary>
    public void OnCheckGoldGet(EventDetail? eventDetail) => WidgetInit();

    public void WidgetInit()
    {
        if (goldText != null)
        {
            goldText.Text = Storage.GetGoldNum().ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnAttach()
    {
        onGoldMinus = OnGoldMinus;
        onCheckGoldGet = OnCheckGoldGet;
        Events.On(Events.EventType.GOLD_MINUS_FOR_HINT, onGoldMinus);
        Events.On(Events.EventType.GOLD_CHANGE, onCheckGoldGet);
        WidgetInit();
    }

    protected override void OnDestroy()
    {
        if (onGoldMinus != null)
        {
            Events.Off(Events.EventType.GOLD_MINUS_FOR_HINT, onGoldMinus);
        }

        if (onCheckGoldGet != null)
        {
            Events.Off(Events.EventType.GOLD_CHANGE, onCheckGoldGet);
        }
    }
}
