namespace Tumblewords.Game.Foundation;

public sealed partial class Storage
{
    /// <summary>The player's text size: 1 for large, 0 (the default, and anything else) for standard.</summary>
    public bool IsLargeText() => store.GetInt(Key.TEXT_SIZE, 0) == 1;

    public void SetLargeText(bool large) => store.SetInt(Key.TEXT_SIZE, large ? 1 : 0);
}
