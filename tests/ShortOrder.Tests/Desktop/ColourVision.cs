/*
 * Converts sRGB colours to what a chosen eye perceives and measures how far apart two perceived
 * colours lie. Lab and Simulate share SeenLinear, which decodes to linear light, applies the eye's
 * loss and clamps; Lab then goes on to CIELAB, while Simulate encodes back to sRGB. DeltaE2000
 * takes two Lab results, so both colours should be converted for the same eye first. No method
 * writes shared state.
 */
using System.Numerics;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// How a colour looks to an eye without one kind of cone, and how far apart two colours look. The
/// dichromacies are Machado, Oliveira and Fernandes (2009) at full severity, applied to linear sRGB;
/// greyscale keeps the luminance alone; the difference is CIEDE2000 over CIELAB (D65).
/// </summary>
public static class ColourVision
{
    public enum Eye
    {
        Normal,
        Protanopia,
        Deuteranopia,
        Tritanopia,
        Greyscale,
    }

    /// <summary>
    /// Leaves out Normal, so a caller that wants the unaltered view as well must add it.
    /// </summary>
    public static readonly Eye[] Simulated = [Eye.Protanopia, Eye.Deuteranopia, Eye.Tritanopia, Eye.Greyscale];

    // Machado et al. 2009, table of simulation matrices, severity 1.0 (rows give linear R, G, B).
    private static readonly Matrix4x4 Protanopia = Rows(
        (0.152286f, 1.052583f, -0.204868f),
        (0.114503f, 0.786281f, 0.099216f),
        (-0.003882f, -0.048116f, 1.051998f));

    private static readonly Matrix4x4 Deuteranopia = Rows(
        (0.367322f, 0.860646f, -0.227968f),
        (0.280085f, 0.672501f, 0.047413f),
        (-0.011820f, 0.042940f, 0.968881f));

    private static readonly Matrix4x4 Tritanopia = Rows(
        (1.255528f, -0.076749f, -0.178779f),
        (-0.078411f, 0.930809f, 0.147602f),
        (0.004733f, 0.691367f, 0.303900f));

    /// <summary>The CIELAB colour an eye sees for an sRGB colour (0 to 255 a channel).</summary>
    public static Vector3 Lab(Vector3 srgb, Eye eye)
    {
        var seen = SeenLinear(srgb, eye);
        // Each divisor is the sum of its row, so white gives x = y = z = 1 and comes out as L 100,
        // a 0, b 0.
        var x = Vector3.Dot(seen, new Vector3(0.4124564f, 0.3575761f, 0.1804375f)) / 0.95047f;
        var y = Vector3.Dot(seen, new Vector3(0.2126729f, 0.7151522f, 0.0721750f));
        var z = Vector3.Dot(seen, new Vector3(0.0193339f, 0.1191920f, 0.9503041f)) / 1.08883f;
        var (fx, fy, fz) = (F(x), F(y), F(z));
        return new Vector3((116 * fy) - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>The sRGB colour (0 to 255 a channel) that shows a normal eye what <paramref name="eye"/> sees of <paramref name="srgb"/>.</summary>
    public static Vector3 Simulate(Vector3 srgb, Eye eye)
    {
        var seen = SeenLinear(srgb, eye);
        return new Vector3(Encoded(seen.X), Encoded(seen.Y), Encoded(seen.Z)) * 255;
    }

    private static Vector3 SeenLinear(Vector3 srgb, Eye eye)
    {
        var linear = new Vector3(Linear(srgb.X / 255f), Linear(srgb.Y / 255f), Linear(srgb.Z / 255f));
        // Greyscale uses the same weights as y in Lab, so a colour keeps its lightness and loses
        // only its hue and chroma. Normal takes the default arm.
        var seen = eye switch
        {
            Eye.Protanopia => Apply(Protanopia, linear),
            Eye.Deuteranopia => Apply(Deuteranopia, linear),
            Eye.Tritanopia => Apply(Tritanopia, linear),
            Eye.Greyscale => new Vector3(Vector3.Dot(linear, new Vector3(0.2126729f, 0.7151522f, 0.0721750f))),
            _ => linear,
        };
        // The matrices can leave the displayable range: full green gives Protanopia a red of
        // 1.052583, full blue one of -0.204868. Unclamped, Simulate could return channels outside
        // 0 to 255.
        return Vector3.Clamp(seen, Vector3.Zero, Vector3.One);
    }

    /// <summary>CIEDE2000 between two CIELAB colours (Sharma, Wu and Dalal 2005).</summary>
    public static double DeltaE2000(Vector3 lab1, Vector3 lab2)
    {
        double l1 = lab1.X, a1 = lab1.Y, b1 = lab1.Z, l2 = lab2.X, a2 = lab2.Y, b2 = lab2.Z;
        var cBar = (Math.Sqrt((a1 * a1) + (b1 * b1)) + Math.Sqrt((a2 * a2) + (b2 * b2))) / 2;
        // Stretches a for weak colours: g is 0.5 at zero chroma and falls towards 0 as chroma
        // grows.
        var g = 0.5 * (1 - Math.Sqrt(Math.Pow(cBar, 7) / (Math.Pow(cBar, 7) + Math.Pow(25, 7))));
        var (a1p, a2p) = ((1 + g) * a1, (1 + g) * a2);
        var (c1p, c2p) = (Math.Sqrt((a1p * a1p) + (b1 * b1)), Math.Sqrt((a2p * a2p) + (b2 * b2)));
        var h1p = Hue(b1, a1p);
        var h2p = Hue(b2, a2p);
        var dL = l2 - l1;
        var dC = c2p - c1p;
        var dh = c1p * c2p == 0 ? 0 : h2p - h1p;
        // Takes the short way round the hue circle: 350 to 10 gives -340, which becomes 20.
        if (dh > 180)
        {
            dh -= 360;
        }
        else if (dh < -180)
        {
            dh += 360;
        }
        var dH = 2 * Math.Sqrt(c1p * c2p) * Math.Sin(Radians(dh / 2));
        var lBar = (l1 + l2) / 2;
        var cBarP = (c1p + c2p) / 2;
        double hBar;
        if (c1p * c2p == 0)
        {
            // A grey has hue 0 from Hue, so the sum is simply the other colour's hue.
            hBar = h1p + h2p;
        }
        else if (Math.Abs(h1p - h2p) <= 180)
        {
            hBar = (h1p + h2p) / 2;
        }
        else
        {
            // Averages across the 0/360 seam: 10 and 300 give 335, 350 and 20 give 5.
            hBar = h1p + h2p < 360 ? (h1p + h2p + 360) / 2 : (h1p + h2p - 360) / 2;
        }
        var t = 1 - (0.17 * Math.Cos(Radians(hBar - 30))) + (0.24 * Math.Cos(Radians(2 * hBar)))
                + (0.32 * Math.Cos(Radians((3 * hBar) + 6))) - (0.20 * Math.Cos(Radians((4 * hBar) - 63)));
        var dTheta = 30 * Math.Exp(-Math.Pow((hBar - 275) / 25, 2));
        var rC = 2 * Math.Sqrt(Math.Pow(cBarP, 7) / (Math.Pow(cBarP, 7) + Math.Pow(25, 7)));
        var sL = 1 + (0.015 * Math.Pow(lBar - 50, 2) / Math.Sqrt(20 + Math.Pow(lBar - 50, 2)));
        var sC = 1 + (0.045 * cBarP);
        var sH = 1 + (0.015 * cBarP * t);
        // Never positive, since dTheta stays within 0 to 30. It multiplies cTerm by hTerm below,
        // so dC and dH must keep their signs.
        var rT = -Math.Sin(Radians(2 * dTheta)) * rC;
        var (lTerm, cTerm, hTerm) = (dL / sL, dC / sC, dH / sH);
        return Math.Sqrt((lTerm * lTerm) + (cTerm * cTerm) + (hTerm * hTerm) + (rT * cTerm * hTerm));
    }

    private static double Hue(double b, double a)
    {
        if (a == 0 && b == 0)
        {
            return 0;
        }
        // Atan2 yields -180 to 180; negative angles are shifted so that hBar can rely on 0 to 360.
        var h = Math.Atan2(b, a) * 180 / Math.PI;
        return h < 0 ? h + 360 : h;
    }

    private static double Radians(double degrees) => degrees * Math.PI / 180;

    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static float Encoded(float c) => c <= 0.0031308f ? c * 12.92f : (1.055f * MathF.Pow(c, 1 / 2.4f)) - 0.055f;

    /// <summary>
    /// Both branches meet at 6/29 at the threshold. F(0) is 4/29, which makes black's L exactly 116
    /// * 4/29 - 16 = 0.
    /// </summary>
    private static float F(float t) => t > 216f / 24389 ? MathF.Cbrt(t) : (t * 24389 / 3132) + (4f / 29);

    /// <summary>
    /// Multiplies matrix by column vector. Vector3.Transform treats the vector as a row and would
    /// apply the transpose.
    /// </summary>
    private static Vector3 Apply(Matrix4x4 m, Vector3 c) =>
        new((m.M11 * c.X) + (m.M12 * c.Y) + (m.M13 * c.Z), (m.M21 * c.X) + (m.M22 * c.Y) + (m.M23 * c.Z), (m.M31 * c.X) + (m.M32 * c.Y) + (m.M33 * c.Z));

    /// <summary>
    /// Fills the unused fourth row and column from the identity. Each simulation row sums to about
    /// 1, so greys pass through unchanged.
    /// </summary>
    private static Matrix4x4 Rows((float, float, float) r, (float, float, float) g, (float, float, float) b) =>
        new(r.Item1, r.Item2, r.Item3, 0, g.Item1, g.Item2, g.Item3, 0, b.Item1, b.Item2, b.Item3, 0, 0, 0, 0, 1);
}
