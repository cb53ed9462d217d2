using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Layout;

/// <summary>The settings panel: a card over a dimmed screen with the two sound switches and their volumes, motion, colours and text size, the login and the keys.</summary>
public static class SettingsLayout
{
    /// <summary>
    /// Builds the panel hidden and not yet in the scene; its login and its hold on the game's time go
    /// through <paramref name="sdkManager"/>, and <paramref name="motionForced"/> is the command line's reduced motion.
    /// </summary>
    public static SettingsPanel Build(Scene scene, OutsideServices sdkManager, bool motionForced)
    {
        var w = (float)Device.LOGICAL_WIDTH;
        var h = (float)Device.LOGICAL_HEIGHT;
        var panel = NodeBuilder.Node(scene, "Settings", new Vec2(w / 2, h / 2), new Vec2(w, h));
        MenuPieces.Overlay(panel);
        var card = MenuPieces.Card(panel, "card", Vec2.Zero, new Vec2(880, 1840));
        NodeBuilder.Text(card, "title", "SETTINGS", new Vec2(0, 820), new Vec2(600, 100), 84, Palette.Accent);
        var close = MenuPieces.IconButton(card, "back", Icons.Close, new Vec2(350, 830), 112, Palette.Button, Palette.ButtonDark);

        var music = SwitchRow(card, "music", Icons.Music, "MUSIC", 660);
        var sound = SwitchRow(card, "sound", Icons.Sound, "SOUND", 450);
        var (motion, motionDesc) = ChoiceRow(card, "motion", "MOTION", 275);
        var (colours, coloursDesc) = ChoiceRow(card, "colours", "COLOURS", 135);
        var (text, textDesc) = ChoiceRow(card, "text", "TEXT", -5);

        NodeBuilder.Box(card, "divider", new Vec2(0, -100), new Vec2(760, 6), Palette.PanelDark, 3).Require<Fill>().RaycastTarget = false;
        var login = NodeBuilder.CaptionButton(card, "loginBtn", "LOG IN", new Vec2(0, -180), new Vec2(560, 120), Palette.Cyan,
            Palette.CyanDark, 60);
        MenuPieces.Icon(login.Node, "person", Icons.Person, new Vec2(-200, 0), 64).Node.AddComponent(PaletteTint.AsCaption());
        var done = NodeBuilder.CaptionButton(card, "back2", "DONE", new Vec2(0, -320), new Vec2(560, 140), Palette.Button, Palette.ButtonDark, 72);
        var keys = NodeBuilder.Text(card, "keys", SettingsPanel.KEYS_HELP, new Vec2(0, -640), new Vec2(820, 440), 32, Palette.TextDim);
        keys.Wrap = true;
        DevicePrompt.On(keys, SettingsPanel.PAD_HELP);

        var settings = panel.AddComponent(new SettingsPanel
        {
            Back = close,
            SecondBack = done,
            MusicSwitch = music.Toggle,
            MusicLabel = music.Label,
            MusicVolume = music.Volume,
            MusicVolumeLabel = music.VolumeLabel,
            SoundSwitch = sound.Toggle,
            SoundLabel = sound.Label,
            EffectsVolume = sound.Volume,
            EffectsVolumeLabel = sound.VolumeLabel,
            LoginButton = login,
            Motion = motion,
            MotionLabel = motionDesc,
            Colors = colours,
            ColorsLabel = coloursDesc,
            SdkManager = sdkManager,
            MotionForced = motionForced,
        });
        panel.AddComponent(new TextSizeSetting { Choice = text, ChoiceLabel = textDesc });
        panel.AddComponent(new BackKeyAction(close));
        // A card over the game, as an advert is: the keys stay off a level under it.
        panel.AddComponent<ModalBlocker>();
        panel.SetActive(false);
        return settings;
    }

    /// <summary>A line of the card with a choice of several: its name and a button that shows the choice and moves to the next.</summary>
    private static (Button Button, Label Desc) ChoiceRow(Node card, string name, string caption, float y)
    {
        var row = NodeBuilder.Box(card, name, new Vec2(0, y), new Vec2(780, 130), Palette.PanelLight, 40);
        row.Require<Fill>().RaycastTarget = false;
        NodeBuilder.Text(row, "caption", caption, new Vec2(-215, 0), new Vec2(270, 70), 56, align: TextAlign.Left);
        var button = NodeBuilder.CaptionButton(row, name + "Btn", "", new Vec2(165, 0), new Vec2(450, 96), Palette.Cyan, Palette.CyanDark, 40);
        return (button, button.Node.Find("caption")!.Require<Label>());
    }

    /// <summary>
    /// Two lines of the card: an icon, the setting's name, its switch and "On"/"Off" beside it; under
    /// them its volume, a slider with the percentage beside it.
    /// </summary>
    private static (Toggle Toggle, Label Label, SliderInput Volume, Label VolumeLabel) SwitchRow(Node card, string name, Icon icon, string caption, float y)
    {
        var row = NodeBuilder.Box(card, name, new Vec2(0, y), new Vec2(780, 200), Palette.PanelLight, 40);
        row.Require<Fill>().RaycastTarget = false;
        var badge = NodeBuilder.Box(row, "badge", new Vec2(-310, 40), new Vec2(100, 100), Palette.Cyan, 26);
        badge.Require<Fill>().RaycastTarget = false;
        MenuPieces.Icon(badge, "icon", icon, Vec2.Zero, 70);
        NodeBuilder.Text(row, "caption", caption, new Vec2(-110, 40), new Vec2(260, 70), 56, align: TextAlign.Left);
        var toggle = MenuPieces.Switch(row, name + "Toggle", new Vec2(150, 40), new Vec2(170, 84));
        var desc = NodeBuilder.Text(row, name + "Desc", SettingsPanel.ON, new Vec2(310, 40), new Vec2(120, 60), 48, Palette.TextDim);
        var (volume, volumeDesc) = VolumeSlider(row, name + "Volume", new Vec2(0, -62));
        return (toggle, desc, volume, volumeDesc);
    }

    /// <summary>A slider under the row's switch line, caught over a strip taller than its bar, and its percentage.</summary>
    private static (SliderInput Input, Label Label) VolumeSlider(Node row, string name, Vec2 position)
    {
        var control = NodeBuilder.Node(row.Scene, name, position + new Vec2(-60, 0), new Vec2(520, 64), row);
        control.AddComponent(new Button());
        var bar = NodeBuilder.Node(row.Scene, "bar", Vec2.Zero, new Vec2(480, 22), control)
            .AddComponent(new Slider { TrackColor = Palette.PanelDark, FillColor = Palette.Accent, KnobColor = Palette.Text });
        var input = control.AddComponent(new SliderInput { Bar = bar });
        var desc = NodeBuilder.Text(row, name + "Desc", "100%", position + new Vec2(300, 0), new Vec2(170, 60), 44, Palette.TextDim);
        return (input, desc);
    }
}
