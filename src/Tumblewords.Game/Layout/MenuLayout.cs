/*
 * Builds the bar's nodes first and then the components that drive them, which get the buttons, the
 * gold parts and the screens to open. The bar has no parent when it is returned, so its position
 * is measured from the scene's lower left corner and not from a screen's centre.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Layout;

/// <summary>The menu bar along the top: back/settings, levels and in a level the settings on the left, the gold group on the right.</summary>
public static class MenuLayout
{
    /// <summary>
    /// LevelListLayout keeps the same 200 free at the top of its page as TOP_BAND; change the two
    /// together.
    /// </summary>
    public const float BAR_HEIGHT = 200;

    /// <summary>Builds the bar (not yet in the scene) over the screens it opens; the caller hangs it after them.</summary>
    public static MenuBar Build(Scene scene, StartPage starter, SettingsPanel settings, StoreScreen store)
    {
        var w = (float)Device.LOGICAL_WIDTH;
        var bar = NodeBuilder.Node(scene, "MenuBar", new Vec2(w / 2, Device.LOGICAL_HEIGHT - BAR_HEIGHT / 2), new Vec2(w, BAR_HEIGHT));

        // One button serves two uses: MenuBar gets its picture view along with both the gear and
        // the back picture, so it can swap them.
        var back = MenuPieces.IconButton(bar, "backBtn", Icons.Gear, new Vec2(-440, 0), 128, Palette.PanelLight, Palette.PanelDark);
        var levels = MenuPieces.IconButton(bar, "levelsBtn", Icons.Levels, new Vec2(-290, 0), 128, Palette.PanelLight, Palette.PanelDark);
        var levelGear = MenuPieces.IconButton(bar, "levelSettingsButton", Icons.Gear, new Vec2(-140, 0), 128, Palette.PanelLight, Palette.PanelDark);
        // Hidden at first; LevelSettingsButton below is given this button to manage.
        levelGear.Node.SetActive(false);

        var group = NodeBuilder.Node(scene, "goldGroup", new Vec2(310, 0), new Vec2(400, 110), bar);
        // The button is added before the coin, the number and the plus, so those are drawn over
        // its face.
        var goldBtn = NodeBuilder.Node(scene, "goldBtn", Vec2.Zero, new Vec2(400, 96), group);
        NodeBuilder.Lip(goldBtn, "lip", Vec2.Zero, goldBtn.Size, 7, Palette.PanelDark, 48);
        NodeBuilder.Box(goldBtn, "face", Vec2.Zero, goldBtn.Size, Palette.Panel, 48);
        var button = goldBtn.AddComponent(new Button());
        var coin = MenuPieces.Icon(group, "goldIcon", Icons.Coin, new Vec2(-148, 0), 108).Node;
        var goldText = NodeBuilder.Text(group, "goldText", "0", new Vec2(10, 0), new Vec2(190, 70), 54);
        var plus = NodeBuilder.Box(group, "plus", new Vec2(152, 0), new Vec2(64, 64), Palette.Good, 32);
        // The plus lies over the gold button; without this its fill would take clicks meant for
        // the button below.
        plus.Require<Fill>().RaycastTarget = false;
        MenuPieces.Icon(plus, "icon", Icons.Plus, Vec2.Zero, 40);

        var menu = bar.AddComponent(new MenuBar
        {
            BackButton = back,
            BackButtonImage = MenuPieces.IconOf(back),
            BackImage = Icons.Back,
            SettingsImage = Icons.Gear,
            LevelsButton = levels,
            GoldButton = button,
            GoldGroup = group,
            GoldTransform = coin,
            GoldText = goldText,
            LevelListTemplate = LevelListLayout.Template(),
            StartPage = starter,
            Settings = settings,
            StoreScreen = store,
        });
        // MenuBar must exist first, as both helpers hold it, and PadMenuButtons also needs the
        // gear component.
        var gear = bar.AddComponent(new LevelSettingsButton { Menu = menu, Gear = levelGear });
        bar.AddComponent(new PadMenuButtons { Menu = menu, LevelSettings = gear });
        return menu;
    }
}
