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

    public Button? BackButton;
    public IconView? BackButtonImage;
    public Icon? BackImage;
    public Icon? SettingsImage;
    public Button? LevelsButton;
    public Button? GoldButton;
    public NodeTemplate? LevelListTemplate;
    public StartPage? StartPage;
    public SettingsPanel? Settings;
    public StoreScreen? StoreScreen;
    public Node? GoldTransform;

    /// <summary>The gold counter of the gold group.</summary>
    public Label? GoldText;

    public Node? LevelList { get; private set; }
    public Node? BackParent { get; private set; }
    public bool ShowLevelList { get; private set; }

    private bool StarterShowing => StartPage != null && StartPage.Node.ActiveInHierarchy;

    public void ToSettingsButton() => SetPicture(SettingsImage);

    public void ToBackButton() => SetPicture(BackImage);

    public void HideButtonsForDailyGift()
    {
        BackButton?.Node.SetActive(false);
        LevelsButton?.Node.SetActive(false);
    }

    public void BackFromCheckIn()
    {
        BackButton?.Node.SetActive(true);
        LevelsButton?.Node.SetActive(true);
    }

    /// <summary>The stage list is open: only the back button stays, moved above the list.</summary>
    public void OnLevelListDisplay()
    {
        ShowLevelList = true;
        GoldButton?.Node.Parent?.SetActive(false);
        LevelsButton?.Node.SetActive(false);
        if (BackButton != null && Node.Parent != null)
        {
            BackButton.Node.SetParent(Node.Parent, keepWorldPosition: true);
            BackButton.Node.SetAsLastSibling();
        }
    }

    public void RecoverFromLevelList()
    {
        LevelList?.Destroy();
        LevelList = null;
        GoldButton?.Node.Parent?.SetActive(true);
        LevelsButton?.Node.SetActive(true);
        if (BackButton != null && BackParent != null)
        {
            BackButton.Node.SetParent(BackParent, keepWorldPosition: true);
            BackButton.Node.SetAsLastSibling();
        }

        // Cleared on both ways out, so that the next back in a chosen level returns to the start page.
        ShowLevelList = false;
        if (StarterShowing)
        {
            StartPage!.BackFromLevelList();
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
            BackButton?.Click();
        }
    }

    protected override void Start()
    {
        if (GoldTransform != null)
        {
            Services.Get<GoldIconPlace>().Position = GoldTransform.WorldPosition;
        }

        BackParent = BackButton?.Node.Parent;
        ToSettingsButton();
        BackButton?.AddListener(OnBackClicked);
        LevelsButton?.AddListener(OnLevelsClicked);
        GoldButton?.AddListener(() => StoreScreen?.Node.SetActive(true));
        var wallet = Services.Get<Wallet>();
        ShowGold(wallet.Gold);
        wallet.GoldChanged.Subscribe(this, change => ShowGold(change.Balance));
    }

    private void OnBackClicked()
    {
        if (BackButtonImage != null && BackButtonImage.Icon == SettingsImage)
        {
            Settings?.Node.SetActive(true);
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
        if (LevelListTemplate == null || Node.Parent == null)
        {
            return;
        }

        LevelList = LevelListTemplate.Instantiate(Node.Parent);
        Services.Get<MenuSignals>().LevelListShown.Raise();
        if (StarterShowing)
        {
            StartPage!.OnLevelListShow();
            ToBackButton();
        }
    }

    private void SetPicture(Icon? picture)
    {
        if (BackButtonImage != null)
        {
            BackButtonImage.Icon = picture;
        }
    }

    private void ShowGold(int gold)
    {
        if (GoldText != null)
        {
            GoldText.Text = gold.ToString(CultureInfo.InvariantCulture);
        }
    }
}
