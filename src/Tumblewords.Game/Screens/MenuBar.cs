using System.Globalization;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The menu bar over the start page and the levels: a back/settings button whose picture decides
/// what it does, a levels button that opens the stage list, and the gold group that opens the
/// store. The back key goes to the topmost open popup; with none open it does what the back button does.
/// </summary>
public sealed class MenuBar : Component, IFrameUpdate
{
    private Storage Storage => Services.Get<Storage>();

    public required Button BackButton { get; init; }
    public required IconView BackButtonImage { get; init; }
    public required Icon BackImage { get; init; }
    public required Icon SettingsImage { get; init; }
    public required Button LevelsButton { get; init; }
    public required Button GoldButton { get; init; }

    /// <summary>The gold group (the button, its coin and counter), hidden while the stage list is open.</summary>
    public required Node GoldGroup { get; init; }
    public required NodeTemplate LevelListTemplate { get; init; }
    public required StartPage StartPage { get; init; }
    public required SettingsPanel Settings { get; init; }
    public required StoreScreen StoreScreen { get; init; }
    public required Node GoldTransform { get; init; }

    /// <summary>The gold counter of the gold group.</summary>
    public required Label GoldText { get; init; }

    /// <summary>The open stage list; none while it is closed.</summary>
    public Node? LevelList { get; private set; }

    /// <summary>Where the back button hangs when no stage list is open; known once the bar has started.</summary>
    public Node? BackParent { get; private set; }
    public bool ShowLevelList { get; private set; }

    private bool StarterShowing => StartPage.Node.ActiveInHierarchy;

    public void ToSettingsButton() => SetPicture(SettingsImage);

    public void ToBackButton() => SetPicture(BackImage);

    public void HideButtonsForDailyGift()
    {
        BackButton.Node.SetActive(false);
        LevelsButton.Node.SetActive(false);
    }

    public void BackFromCheckIn()
    {
        BackButton.Node.SetActive(true);
        LevelsButton.Node.SetActive(true);
    }

    /// <summary>The stage list is open: only the back button stays, moved above the list.</summary>
    public void OnLevelListDisplay()
    {
        ShowLevelList = true;
        GoldGroup.SetActive(false);
        LevelsButton.Node.SetActive(false);
        if (Node.Parent != null)
        {
            BackButton.Node.SetParent(Node.Parent, keepWorldPosition: true);
            BackButton.Node.SetAsLastSibling();
        }
    }

    public void RecoverFromLevelList()
    {
        LevelList?.Destroy();
        LevelList = null;
        GoldGroup.SetActive(true);
        LevelsButton.Node.SetActive(true);
        if (BackParent != null)
        {
            BackButton.Node.SetParent(BackParent, keepWorldPosition: true);
            BackButton.Node.SetAsLastSibling();
        }

        // Cleared on both ways out, so that the next back in a chosen level returns to the start page.
        ShowLevelList = false;
        if (StarterShowing)
        {
            StartPage.BackFromLevelList();
            ToSettingsButton();
        }
    }

    public void FrameUpdate()
    {
        if (Scene.Input.BackPressed)
        {
            OnBackKey();
        }
    }

    /// <summary>
    /// The back key: the topmost open popup (settings, the store, a bonus-word window, a card over
    /// the game, the daily gift) takes it; with none open, the menu's back button.
    /// </summary>
    public void OnBackKey()
    {
        // A card over the game always has its own handler; the guard keeps the key from the screens under one that did not.
        if (!Scene.HandleBackKey() && !Scene.HasModal)
        {
            BackButton.Click();
        }
    }

    protected override void Start()
    {
        Services.Get<GoldIconPlace>().Position = GoldTransform.WorldPosition;
        BackParent = BackButton.Node.Parent;
        ToSettingsButton();
        BackButton.AddListener(OnBackClicked);
        LevelsButton.AddListener(OnLevelsClicked);
        GoldButton.AddListener(() => StoreScreen.Node.SetActive(true));
        var wallet = Services.Get<Wallet>();
        ShowGold(wallet.Gold);
        wallet.GoldChanged.Subscribe(this, change => ShowGold(change.Balance));
    }

    private void OnBackClicked()
    {
        if (BackButtonImage.Icon == SettingsImage)
        {
            Settings.Node.SetActive(true);
            return;
        }

        if (ShowLevelList)
        {
            // The controller that opened the list hears this and calls RecoverFromStageList, which clears the flag.
            Services.Get<MenuSignals>().LevelListClosed.Raise();
            return;
        }

        Services.Get<MenuSignals>().BackToStarter.Raise();
    }

    private void OnLevelsClicked()
    {
        if (Node.Parent == null)
        {
            return;
        }

        LevelList = LevelListTemplate.Instantiate(Node.Parent);
        Services.Get<MenuSignals>().LevelListShown.Raise();
        if (StarterShowing)
        {
            StartPage.OnLevelListShow();
            ToBackButton();
        }
    }

    private void SetPicture(Icon picture) => BackButtonImage.Icon = picture;

    private void ShowGold(int gold) => GoldText.Text = gold.ToString(CultureInfo.InvariantCulture);
}
