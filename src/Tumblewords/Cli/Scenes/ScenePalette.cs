using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Cli.Scenes;

/// <summary>Puts a palette in use as the settings' colours button does: stored, and what is built repainted.</summary>
public static class ScenePalette
{
    public static void Use(Scene scene, int index)
    {
        scene.Services.Get<Storage>().Settings.SetPalette(index);
        scene.Services.Get<PaletteInUse>().Use(index, scene.Root);
    }
}
