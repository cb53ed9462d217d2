using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Flow;

/// <summary>
/// One piece of confetti: coloured at random, it tumbles towards a new random orientation every
/// few fixed steps and removes itself once it has left the band around the screen.
/// </summary>
public sealed class ConfettiPiece : Component, IFixedStep
{
    /// <summary>Fixed steps one turn takes.</summary>
    public const int TURN_STEPS = 6;

    public static readonly Rgba Pink = Rgba.FromHex("#F500CF");
    public static readonly Rgba Blue = Rgba.FromHex("#3459B2");

    /// <summary>The orientation the current turn starts from.</summary>
    public Quat Rotation;

    /// <summary>The orientation the current turn ends at.</summary>
    public Quat TargetRotation;

    /// <summary>Fixed steps into the current turn.</summary>
    public int Counter;

    public float MinY { get; private set; }
    public float MaxY { get; private set; }

    public void FixedStep()
    {
        Counter++;
        if (Counter > TURN_STEPS)
        {
            Counter = 1;
            UpdateRotationData();
        }

        Node.Rotation = Quat.Nlerp(Rotation, TargetRotation, Counter / (float)TURN_STEPS);
        var y = Node.WorldPosition.Y;
        if (y < MinY || y > MaxY)
        {
            Node.Destroy();
        }
    }

    protected override void OnAttach()
    {
        var height = Services.Get<IDevice>().ScreenHeight;
        MinY = -(height / 2);
        MaxY = height + 100;
    }

    protected override void Start()
    {
        FillSprite();
        UpdateRotationData();
    }

    private void FillSprite() => Node.Require<Fill>().Color = Services.Get<IRandomSource>().Range(0, 2) == 1 ? Pink : Blue;

    /// <summary>Starts a turn from where the piece stands towards a random orientation (w stays 0).</summary>
    private void UpdateRotationData()
    {
        Rotation = Node.Rotation;
        var random = Services.Get<IRandomSource>();
        var x = random.Range(-1f, 1f);
        var y = random.Range(-1f, 1f);
        var z = random.Range(-1f, 1f);
        TargetRotation = new Quat(x, y, z, 0);
    }
}
