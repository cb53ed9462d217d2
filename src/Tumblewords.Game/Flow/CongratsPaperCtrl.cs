using Tumblewords.Engine;

namespace Tumblewords.Game.Flow;

/// <summary>
/// One piece of confetti: coloured at random, it tumbles towards a new random orientation every
/// few fixed steps and removes itself once it has left the band around the screen.
/// </summary>
public sealed class CongratsPaperCtrl : Component, IFixedStep
{
    /// <summary>Fixed steps one turn takes.</summary>
    public const int TURN_STEPS = 6;

    public static readonly Rgba PINK = Rgba.FromHex("#F500CF");
    public static readonly Rgba BLUE = Rgba.FromHex("#3459B2");

    /// <summary>The orientation the current turn starts from.</summary>
    public Quat rotation;

    /// <summary>The orientation the current turn ends at.</summary>
    public Quat targetRotation;

    /// <summary>Fixed steps into the current turn.</summary>
    public int counter;

    public float MIN_Y { get; private set; }
    public float MAX_Y { get; private set; }

    public void FixedStep()
    {
        counter++;
        if (counter > TURN_STEPS)
        {
            counter = 1;
            UpdateRotationData();
        }

        Node.Rotation = Quat.Nlerp(rotation, targetRotation, counter / (float)TURN_STEPS);
        var y = Node.WorldPosition.Y;
        if (y < MIN_Y || y > MAX_Y)
        {
            Node.Destroy();
        }
    }

    protected override void OnAttach()
    {
        var height = Services.Get<IDevice>().ScreenHeight;
        MIN_Y = -(height / 2);
        MAX_Y = height + 100;
    }

    protected override void Start()
    {
        FillSprite();
        UpdateRotationData();
    }

    private void FillSprite() => Node.Require<Fill>().Color = Services.Get<IRandomSource>().Range(0, 2) == 1 ? PINK : BLUE;

    /// <summary>Starts a turn from where the piece stands towards a random orientation (w stays 0).</summary>
    private void UpdateRotationData()
    {
        rotation = Node.Rotation;
        var random = Services.Get<IRandomSource>();
        var x = random.Range(-1f, 1f);
        var y = random.Range(-1f, 1f);
        var z = random.Range(-1f, 1f);
        targetRotation = new Quat(x, y, z, 0);
    }
}
