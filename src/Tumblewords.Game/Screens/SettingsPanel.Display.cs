using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>The settings of how the game looks: motion (full or reduced) and the colour palette, each taking effect at once.</summary>
public sealed partial class SettingsPanel
{
    public const string MOTION_FULL = "Full";
    public const string MOTION_REDUCED = "Reduced";

    /// <summary>Reduced motion asked for on the command line, whatever is stored: given by the scene's layout.</summary>
    public required bool MotionForced { get; init; }

    /// <summary>Applies the stored motion setting, or reduced motion when the command line asked for it, to a scene.</summary>
    public static void ApplyMotion(Scene scene, bool forced) => scene.ReducedMotion = scene.Services.Get<Storage>().Settings.IsReducedMotion() || forced;

    public void OnMotionClicked()
    {
        Storage.Settings.SetReducedMotion(!Storage.Settings.IsReducedMotion());
        ApplyMotion(Scene, MotionForced);
        ShowDisplayChoices();
    }

    public void OnColorsClicked()
    {
        var next = (Storage.Settings.GetPalette() + 1) % Palettes.All.Count;
        Storage.Settings.SetPalette(next);
        Services.Get<PaletteInUse>().Use(next, Scene.Root);
        ShowDisplayChoices();
    }

    private void ShowDisplayChoices()
    {
        MotionLabel.Text = Storage.Settings.IsReducedMotion() ? MOTION_REDUCED : MOTION_FULL;
        ColorsLabel.Text = Palettes.All[Storage.Settings.GetPalette()].Name;
    }
}
