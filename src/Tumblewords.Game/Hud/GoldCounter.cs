using System.Globalization;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Hud;

/// <summary>
/// The gold counter of a stage object: it shows the wallet's gold and follows its changes from the
/// moment it is attached until it is destroyed (the tool bar stays hidden until the level is
/// revealed, and a charge made before that still shows). It charges nothing itself.
/// </summary>
public sealed class GoldCounter : Component
{
    /// <summary>The label it writes the gold into, given when it is made.</summary>
    public required Label GoldText { get; init; }

    public void WidgetInit() => GoldText.Text = Services.Get<Wallet>().Gold.ToString(CultureInfo.InvariantCulture);

    protected override void OnAttach()
    {
        Services.Get<Wallet>().GoldChanged.Subscribe(this, _ => WidgetInit());
        WidgetInit();
    }
}
