using Tumblewords.Engine;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The gear beside the back button while a level runs: the settings over the level without leaving
/// it (the level waits under the panel). It shows exactly when the menu bar's back button leaves a
/// level, so not on the start page, in the level list or during the daily gift.
/// </summary>
public sealed class LevelSettingsButton : Component, IFrameUpdate
{
    public MenuCtrl? menu;
    public Button? gear;

    /// <summary>A level runs under the menu bar: the back button shows its back picture and no level list is open.</summary>
    public bool InLevel =>
        menu is { showStageList: false, backBtn.Node.ActiveSelf: true } && menu.backBtnImage?.Icon == menu.backImage
        && menu.starter is not { Node.ActiveInHierarchy: true };

    public void FrameUpdate() => gear?.Node.SetActive(InLevel);

    protected override void Start() => gear?.AddListener(() => menu?.settings?.Node.SetActive(true));
}
