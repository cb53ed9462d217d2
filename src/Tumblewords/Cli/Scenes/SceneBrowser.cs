using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Layout;

namespace Tumblewords.Cli.Scenes;

/// <summary>
/// The scenes in the window, one at a time, with their steps on keys: N the next step, P the step
/// before, R the scene again from its first step, Shift+N and Shift+P the next and previous scene.
/// A band along the top names the scene and the step, and says once the step has run whether it
/// shows what it should.
/// </summary>
public sealed class SceneBrowser : IDisposable
{
    public const string KEYS = "N next step, P step back, R the scene again, Shift+N and Shift+P the next and previous scene";

    private const float BAND_HEIGHT = 44;

    private static readonly Rgba BandColor = Rgba.FromHex("#000000C0");
    private static readonly Rgba Failed = Rgba.FromHex("#FF6B6B");

    private readonly Scene scene;
    private readonly bool reducedMotion;
    private readonly Node band;
    private readonly Label line;
    private int index;
    private ScenePlayer player;

    public SceneBrowser(Scene scene, string name, bool reducedMotion)
    {
        this.scene = scene;
        this.reducedMotion = reducedMotion;
        // A thin band along the top edge, over the game but clear of its captions and tools.
        var size = scene.Root.Size;
        band = NodeBuilder.Box(scene.Root, "sceneBrowser", new Vec2(size.X / 2, size.Y - BAND_HEIGHT / 2), new Vec2(size.X, BAND_HEIGHT), BandColor);
        band.Require<Fill>().RaycastTarget = false;
        band.AddComponent(new KeepOnTop());
        line = NodeBuilder.Text(band, "step", "", Vec2.Zero, new Vec2(size.X - 40, BAND_HEIGHT - 6), 28);
        index = SceneCatalog.Names.ToList().IndexOf(name);
        player = NewPlayer();
    }

    public ScenePlayer Player => player;

    /// <summary>What the band says now.</summary>
    public string Line => line.Text;

    /// <summary>Opens the scene at a step (from 0), the steps before it run at once.</summary>
    public void Open(int step)
    {
        player.Open(step);
        Checked(() => { });
    }

    /// <summary>Reads the browser's keys of the frame just run, checks a step whose time is up, and updates the band.</summary>
    public void AfterFrame(IInput input)
    {
        var shift = input.KeyDown(Key.Shift);
        if (input.KeyPressed(Key.N))
        {
            if (shift)
            {
                OtherScene(+1);
            }
            else
            {
                player.Next();
            }
        }
        else if (input.KeyPressed(Key.P))
        {
            if (shift)
            {
                OtherScene(-1);
            }
            else
            {
                player.Previous();
            }
        }
        else if (input.KeyPressed(Key.R))
        {
            player.Open(0);
        }

        Checked(player.Update);
    }

    /// <summary>Runs the step shown to its end at once and checks it (for a screenshot of it).</summary>
    public void Settle() => Checked(player.Settle);


    public void Dispose() => player.Dispose();

    private void OtherScene(int by)
    {
        player.Dispose();
        index = (index + by + SceneCatalog.Names.Count) % SceneCatalog.Names.Count;
        player = NewPlayer();
        player.Open(0);
    }

    private ScenePlayer NewPlayer()
    {
        var name = SceneCatalog.Names[index];
        return new ScenePlayer(scene, name, SceneCatalog.Scenes[name], reducedMotion);
    }

    /// <summary>
    /// Checks with the band hidden, so that a check never reads the band's own words. Shown again,
    /// the band's keep-on-top runs last in the layout, above the advert and sign-in layers that keep
    /// themselves on top too.
    /// </summary>
    private void Checked(Action check)
    {
        band.SetActive(false);
        check();
        band.SetActive(true);
        Show();
    }

    private void Show()
    {
        var verdict = !player.Checked ? "..." : player.Problem == null ? "ok" : "FAILED: " + player.Problem;
        line.Text = string.Create(CultureInfo.InvariantCulture,
            $"{player.Name}  step {player.Step + 1}/{player.StepCount}: {player.Current.Name}  {verdict}");
        line.Color = player.Problem == null ? Rgba.White : Failed;
    }
}
