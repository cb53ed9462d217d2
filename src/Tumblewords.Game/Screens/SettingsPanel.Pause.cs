namespace Tumblewords.Game.Screens;

/// <summary>
/// While the panel shows, the game under it stands still as it does under an advert: its time stops
/// (so the level's routines, tweens and fixed steps wait), and the panel's backdrop and its place as
/// a card over the game keep the pointer and the keys from the board. Closed, the game goes on where
/// it was. The stop is counted with the advert's and the sign-in card's, so the sign-in asked from
/// the panel does not restart the time when it closes.
/// </summary>
public sealed partial class SettingsPanel
{
    private bool holdingGame;

    /// <summary>Whether the panel is holding the game's time now.</summary>
    public bool HoldsGame => holdingGame;

    private void HoldGame()
    {
        if (holdingGame)
        {
            return;
        }

        holdingGame = true;
        SdkManager.OnGameShown(false);
    }

    protected override void OnDisable()
    {
        if (holdingGame)
        {
            holdingGame = false;
            SdkManager.OnGameShown(true);
        }
    }
}
