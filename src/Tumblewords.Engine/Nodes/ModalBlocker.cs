namespace Tumblewords.Engine.Nodes;

/// <summary>
/// Marks a card drawn over the game (an advert, a sign-in): while it is visible the keys do not
/// reach the screens under it, as its backdrop already keeps the pointer from them.
/// </summary>
public sealed class ModalBlocker : Component
{
}
