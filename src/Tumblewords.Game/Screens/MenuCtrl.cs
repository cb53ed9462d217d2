using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The menu bar over the start page and the levels: a back/settings button whose picture decides
/// what it does, a levels button that opens the stage list, and the gold group that opens the
/// store. The back key goes to the topmost open popup; with none open it does what the back button does.
/// </summary>
public sealed class MenuCtrl : Component, IFrameUpdate
{
    private Storage Storage => Services.Get<Storage>();

    public Button? backBtn;
    public IconView? backBtnImage;
    public Icon? backImage;
    public Icon? settingsImage;
    public Button? levelsBtn;
    public Button? goldBtn;
    public NodeTemplate? stageListTemplate;
    public Starter? starter;
    public Settings? settings;
    public StoreCtrl? storeCtrl;
    public Node? goldTransform;

    /// <summary>The gold counter of the gold group.</summary>
    public Label? goldText;

    public Node? stageList { get; private set; }
    public Node? backParent { get; private set; }
    public bool showStageList { get; private set; }

    private bool StarterShowing => starter != null && starter.Node.ActiveInHierarchy;

    public void ToSettingsBtn() => SetPicture(settingsImage);

    public void ToBackBtn() => SetPicture(backImage);

    public void HideBtnForCheckIn()
    {
        backBtn?.Node.SetActive(false);
        levelsBtn?.Node.SetActive(false);
    }

    public void BackFromCheckIn()
    {
        backBtn?.Node.SetActive(true);
        levelsBtn?.Node.SetActive(true);
    }

    /// <summary>The stage list is open: only the back button stays, moved above the list.</summary>
    public void OnStageListDisplay()
    {
        showStageList = true;
        goldBtn?.Node.Parent?.SetActive(false);
        levelsBtn?.Node.SetActive(false);
        if (backBtn != null && Node.Parent != null)
        {
            backBtn.Node.SetParent(Node.Parent, keepWorldPosition: true);
            backBtn.Node.SetAsLastSibling();
        }
    }

    public void RecoverFromStageList()
    {
        stageList?.Destroy();
        stageList = null;
        goldBtn?.Node.Parent?.SetActive(true);
        levelsBtn?.Node.SetActive(true);
        if (backBtn != null && backParent != null)
        {
            backBtn.Node.SetParent(backParent, keepWorldPosition: true);
            backBtn.Node.SetAsLastSibling();
        }

        // Cleared on both ways out, so that the next back in a chosen level returns to the start page.
        showStageList = false;
        if (StarterShowing)
        {
            starter!.BackFromLevelList();
            ToSettingsBtn();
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
            backBtn?.Click();
        }
    }

    protected override void Start()
    {
        if (goldTransform != null)
        {
            Services.Get<GoldIconPlace>().Position = goldTransform.WorldPosition;
        }

        backParent = backBtn?.Node.Parent;
        ToSettingsBtn();
        backBtn?.AddListener(OnBackClicked);
        levelsBtn?.AddListener(OnLevelsClicked);
        goldBtn?.AddListener(() => storeCtrl?.Node.SetActive(true));
        var wallet = Services.Get<Wallet>();
        ShowGold(wallet.Gold);
        wallet.GoldChanged.Subscribe(this, change => ShowGold(change.Balance));
    }

    private void OnBackClicked()
    {
        if (backBtnImage != null && backBtnImage.Icon == settingsImage)
        {
            settings?.Node.SetActive(true);
            return;
        }

        if (showStageList)
        {
            // The controller that opened the list hears this and calls RecoverFromStageList, which clears the flag.
            Services.Get<MenuSignals>().StageListClosed.Raise();
            return;
        }

        Services.Get<MenuSignals>().BackToStarter.Raise();
    }

    private void OnLevelsClicked()
    {
        if (stageListTemplate == null || Node.Parent == null)
        {
            return;
        }

        stageList = stageListTemplate.Instantiate(Node.Parent);
        Services.Get<MenuSignals>().StageListShown.Raise();
        if (StarterShowing)
        {
            starter!.OnLevelListShow();
            ToBackBtn();
        }
    }

    private void SetPicture(Icon? picture)
    {
        if (backBtnImage != null)
        {
            backBtnImage.Icon = picture;
        }
    }

    private void ShowGold(int gold)
    {
        if (goldText != null)
        {
            goldText.Text = gold.ToString(CultureInfo.InvariantCulture);
        }
    }
}
