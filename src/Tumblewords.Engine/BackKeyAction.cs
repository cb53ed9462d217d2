namespace Tumblewords.Engine;

/// <summary>
/// What the back key (Esc) does on a popup: it presses the popup's close button, which does
/// nothing while that button is hidden; a popup without one takes the key and does nothing, so
/// the screen under it never sees the key. While its node is visible it stands on the scene's
/// stack of back-key handlers, where the one shown last is on top and alone gets the key.
/// </summary>
public sealed class BackKeyAction(Button? close) : Component
{
    internal void Run() => close?.Click();
}
