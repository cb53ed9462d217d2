using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The gear beside the back button while a level runs: the settings over the level without leaving
/// it (the level waits under the panel). It shows exactly when the menu bar's back button leaves a
/// level, so not on the start page, in the level list or during the daily gift.
/// </summary>
public sealed class LevelSettingsButton : Component, IFrameUpdate
{
    public required MenuBar Menu { get; init; }
    public required Button Gear { get; init; }

    /// <summary>A level runs under the menu bar: the back button shows its back picture and no level list is open.</summary>
    public bool InLevel =>
        !Menu.ShowLevelList && Menu.BackButton.Node.ActiveSelf && Menu.BackButtonImage.Icon == Menu.BackImage
        && !Menu.StartPage.Node.ActiveInHierarchy;

    public void FrameUpdate() => Gear.Node.SetActive(InLevel);

    protected override void Start() => Gear.AddListener(() => Menu.Settings.Node.SetActive(true));
}
