using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>The settings of how the game looks: motion (full or reduced) and the colour palette, each taking effect at once.</summary>
public sealed partial class Settings
{
    public const string MOTION_FULL = "Full";
    public const string MOTION_REDUCED = "Reduced";

    /// <summary>Reduced motion asked for on the command line, whatever is stored: set by the scene's layout.</summary>
    public bool motionForced;

    /// <summary>Applies the stored motion setting, or reduced motion when the command line asked for it, to a scene.</summary>
    public static void ApplyMotion(Scene scene, bool forced) => scene.ReducedMotion = scene.Services.Get<Storage>().IsReducedMotion() || forced;

    public void OnMotionClicked()
    {
        Storage.SetReducedMotion(!Storage.IsReducedMotion());
        ApplyMotion(Scene, motionForced);
        ShowDisplayChoices();
    }

    public void OnColoursClicked()
    {
        var next = (Storage.GetPalette() + 1) % Colours.All.Count;
        Storage.SetPalette(next);
        Services.Get<PaletteInUse>().Use(next, Scene.Root);
        ShowDisplayChoices();
    }

    private void ShowDisplayChoices()
    {
        if (motionDesc != null)
        {
            motionDesc.Text = Storage.IsReducedMotion() ? MOTION_REDUCED : MOTION_FULL;
        }

        if (coloursDesc != null)
        {
            coloursDesc.Text = Colours.All[Storage.GetPalette()].Name;
        }
    }
}
