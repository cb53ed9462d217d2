namespace Tumblewords.Engine.Timing;

/// <summary>Ease curves. Every curve is exactly 0 at t = 0 and exactly 1 at t = 1.</summary>
public enum Ease
{
    /// <summary>The default: quadratic ease-out, quick start and soft landing.</summary>
    OutQuad,
    Linear,
    InExpo,
    InCirc,
    OutElastic,
}

public static class EaseCurves
{
    public const Ease DEFAULT = Ease.OutQuad;

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.Linear => t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutElastic => OutElastic(t),
            _ => t,
        };
    }

    private static float OutElastic(float t)
    {
        const float period = 0.3f;
        const float shift = period / 4f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * (2f * MathF.PI) / period) + 1f;
    }
}
