/*
 * Measures how different two colours look to one kind of vision. Difference takes both through
 * Seen, which makes them linear and applies a matrix from Kinds, then through Lab, and returns the
 * straight-line distance. The order matters: the matrices and Lab both work on linear light.
 */
using Tumblewords.Engine;

namespace Tumblewords.Game.Tests.Display;

/// <summary>
/// How far apart two colours look, in CIELAB units (ΔE 1976), to normal vision and under the three
/// kinds of dichromacy, simulated with the full-severity matrices of Machado, Oliveira and
/// Fernandes (2009) on linear RGB.
/// </summary>
internal static class ColorVision
{
    /// <summary>
    /// A row gives one seen channel from linear red, green and blue. The rows sum to 1 within
    /// rounding, so white and greys stay as they are.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, double[,]> Kinds = new Dictionary<string, double[,]>
    {
        ["normal"] = new double[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } },
        ["protanopia"] = new[,] { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } },
        ["deuteranopia"] = new[,] { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } },
        ["tritanopia"] = new[,] { { 1.255528, -0.076749, -0.178779 }, { -0.078411, 0.930809, 0.147602 }, { 0.004733, 0.691367, 0.303900 } },
    };

    public static double Difference(Rgba a, Rgba b, double[,] seen)
    {
        var (la, lb) = (Lab(Seen(a, seen)), Lab(Seen(b, seen)));
        return Math.Sqrt(Math.Pow(la.L - lb.L, 2) + Math.Pow(la.A - lb.A, 2) + Math.Pow(la.B - lb.B, 2));
    }

    private static double Linear(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    private static double[] Seen(Rgba c, double[,] m)
    {
        double[] rgb = [Linear(c.R), Linear(c.G), Linear(c.B)];
        var seen = new double[3];
        for (var i = 0; i < 3; i++)
        {
            // The matrices can leave the range: pure red under tritanopia gives 1.26 and -0.08 in
            // the first two channels, held to 1 and 0.
            seen[i] = Math.Clamp(m[i, 0] * rgb[0] + m[i, 1] * rgb[1] + m[i, 2] * rgb[2], 0, 1);
        }

        return seen;
    }

    private static (double L, double A, double B) Lab(double[] rgb)
    {
        // The divisors are the white point, so white comes out as about L 100, A 0, B 0.
        var x = (0.4124 * rgb[0] + 0.3576 * rgb[1] + 0.1805 * rgb[2]) / 0.95047;
        var y = 0.2126 * rgb[0] + 0.7152 * rgb[1] + 0.0722 * rgb[2];
        var z = (0.0193 * rgb[0] + 0.1192 * rgb[1] + 0.9505 * rgb[2]) / 1.08883;
        // The straight piece near zero avoids the cube root's steep start; black gives 16/116, and
        // so L = 0.
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }
}
