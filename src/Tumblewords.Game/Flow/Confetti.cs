using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;

namespace Tumblewords.Game.Flow;

/// <summary>
/// The confetti effect: a burst of pieces from the effect's own position on first activation,
/// then a light, endless fall of pieces from the top of the screen.
/// </summary>
public sealed class Confetti : Component
{
    public const int BURST_COUNT = 60;
    public const float FIRST_DROP_DELAY = 2f;
    public const float MARGIN_X = 100;

    public required NodeTemplate Paper { get; init; }

    private Routine? fall;

    protected override void Start()
    {
        for (var i = 0; i < BURST_COUNT; i++)
        {
            LaunchPaper();
        }

        fall = StartRoutine(LaunchPaper2());
    }

    /// <summary>Hiding stops the fall; showing the effect again lets it go on (the burst is not repeated).</summary>
    protected override void OnEnable()
    {
        if (IsStarted && fall is not { IsRunning: true })
        {
            fall = StartRoutine(LaunchPaper2());
        }
    }

    private void LaunchPaper()
    {
        var piece = NewPiece();
        piece.WorldPosition = Node.WorldPosition;
        piece.SetActive(true);
        Launch(piece, Services.Get<IRandomSource>(), 0f, 1000f);
    }

    private IEnumerator<object?> LaunchPaper2()
    {
        yield return Wait.Seconds(FIRST_DROP_DELAY);
        while (true)
        {
            yield return Wait.Seconds(Services.Get<IRandomSource>().Range(1f, 2f));
            var count = Services.Get<IRandomSource>().Range(2, 5);
            for (var i = 0; i < count; i++)
            {
                GeneratePaperFromTop();
            }
        }
    }

    /// <summary>A piece that starts just above the screen, drifting down.</summary>
    private void GeneratePaperFromTop()
    {
        var random = Services.Get<IRandomSource>();
        var device = Services.Get<IDevice>();
        var piece = NewPiece();
        var x = random.Range((int)MARGIN_X, device.ScreenWidth - (int)MARGIN_X);
        piece.WorldPosition = new Vec2(x, device.ScreenHeight + Node.WorldRect.Height / 2);
        piece.SetActive(true);
        Launch(piece, random, -500f, 0f);
    }

    /// <summary>Sets a shown piece flying: a sideways and an upward speed (drawn in that order), then its gravity and drag.</summary>
    private static void Launch(Node piece, IRandomSource random, float minVy, float maxVy)
    {
        var body = piece.Require<Body2D>();
        var vx = random.Range(-300f, 300f);
        var vy = random.Range(minVy, maxVy);
        body.Velocity = new Vec2(vx, vy);
        body.GravityScale = random.Range(20f, 40f);
        body.LinearDrag = random.Range(0.2f, 0.5f);
    }

    /// <summary>A hidden copy of the template under the effect; it comes alive when shown.</summary>
    private Node NewPiece()
    {
        var piece = Paper.Build(Scene);
        piece.SetActive(false);
        Node.Add(piece);
        return piece;
    }
}
