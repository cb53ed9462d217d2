using Tumblewords.Engine;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Layout;

/// <summary>The settings panel: a card over a dimmed screen with the two sound switches and the login.</summary>
public static class SettingsLayout
{
    /// <summary>Builds the panel hidden and not yet in the scene.</summary>
    public static Settings Build(Scene scene)
    {
        var w = (float)Device.LOGICAL_WIDTH;
        var h = (float)Device.LOGICAL_HEIGHT;
        var panel = Ui.Node(scene, "Settings", new Vec2(w / 2, h / 2), new Vec2(w, h));
        Widgets.Overlay(panel);
        var card = Widgets.Card(panel, "card", new Vec2(0, 40), new Vec2(880, 1080));
        Ui.Text(card, "title", "SETTINGS", new Vec2(0, 430), new Vec2(600, 100), 84, Palette.Accent);
        var close = Widgets.IconButton(card, "back", Icons.Close, new Vec2(350, 440), 112, Palette.Button, Palette.ButtonDark);

        var (music, musicDesc) = SwitchRow(card, "music", Icons.Music, "MUSIC", 220);
        var (sound, soundDesc) = SwitchRow(card, "sound", Icons.Sound, "SOUND", 40);

        Ui.Box(card, "divider", new Vec2(0, -80), new Vec2(760, 6), Palette.PanelDark, 3).Require<Image>().RaycastTarget = false;
        var login = Ui.CaptionButton(card, "loginBtn", "LOG IN", new Vec2(0, -200), new Vec2(560, 130), Palette.Cyan,
            Palette.CyanDark, 60);
        Widgets.Icon(login.Node, "person", Icons.Person, new Vec2(-200, 0), 64);
        var done = Ui.CaptionButton(card, "back2", "DONE", new Vec2(0, -390), new Vec2(560, 150), Palette.Button, Palette.ButtonDark, 72);

        var settings = panel.AddComponent(new Settings
        {
            back = close,
            back2 = done,
            bkgMusic = music,
            bkgDesc = musicDesc,
            soundMusic = sound,
            soundDesc = soundDesc,
            loginBtn = login,
        });
        panel.AddComponent(new BackKeyAction(close));
        panel.SetActive(false);
        return settings;
    }

    /// <summary>One line of the card: an icon, the setting's name, its switch and "On"/"Off" beside it.</summary>
    private static (Toggle Toggle, Label Desc) SwitchRow(Node card, string name, Picture icon, string caption, float y)
    {
        var row = Ui.Box(card, name, new Vec2(0, y), new Vec2(780, 150), Palette.PanelLight, 40);
        row.Require<Image>().RaycastTarget = false;
        var badge = Ui.Box(row, "badge", new Vec2(-310, 0), new Vec2(110, 110), Palette.Cyan, 26);
        badge.Require<Image>().RaycastTarget = false;
        Widgets.Icon(badge, "icon", icon, Vec2.Zero, 70);
        Ui.Text(row, "caption", caption, new Vec2(-110, 0), new Vec2(260, 70), 56, align: TextAlign.Left);
        var toggle = Widgets.Switch(row, name + "Toggle", new Vec2(150, 0), new Vec2(170, 84));
        var desc = Ui.Text(row, name + "Desc", Settings.ON, new Vec2(310, 0), new Vec2(120, 60), 48, Palette.TextDim);
        return (toggle, desc);
    }
}
