using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tools;

/// <summary>
/// The gold counter of a stage object: it shows the wallet's gold and follows its changes from the
/// moment it is attached until it is destroyed (the tool bar stays hidden until the level is
/// revealed, and a charge made before that still shows). It charges nothing itself.
/// </summary>
public sealed class GoldConsume : Component
{
    /// <summary>The label it writes the gold into, given when it is made.</summary>
    public required Label goldText { get; init; }

    public void WidgetInit() => goldText.Text = Services.Get<Wallet>().Gold.ToString(CultureInfo.InvariantCulture);

    protected override void OnAttach()
    {
        Services.Get<Wallet>().GoldChanged.Subscribe(this, _ => WidgetInit());
        WidgetInit();
    }
}
