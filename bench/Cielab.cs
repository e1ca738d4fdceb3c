namespace Korvela.Bench;

/// <summary>A colour as the eye orders it, under daylight (D65): lightness from 0 to 100, and two opposing axes.</summary>
readonly record struct Cielab(double L, double A, double B)
{
    // D65's white in XYZ, with Y = 1.
    const double WhiteX = 0.95047, WhiteZ = 1.08883;
    const double Epsilon = 216.0 / 24389, Kappa = 24389.0 / 27;

    /// <summary>From a screen's value of 0 to 1 to the light that it gives.</summary>
    public static double Linear(double encoded) =>
        encoded <= 0.04045 ? encoded / 12.92 : Math.Pow((encoded + 0.055) / 1.055, 2.4);

    /// <summary>From light in the screen's primaries, each 0 to 1.</summary>
    public static Cielab FromLinear(double red, double green, double blue)
    {
        double x = 0.4124564 * red + 0.3575761 * green + 0.1804375 * blue;
        double y = 0.2126729 * red + 0.7151522 * green + 0.0721750 * blue;
        double z = 0.0193339 * red + 0.1191920 * green + 0.9503041 * blue;
        var (fx, fy, fz) = (F(x / WhiteX), F(y), F(z / WhiteZ));
        return new Cielab(116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));

        static double F(double t) => t > Epsilon ? Math.Cbrt(t) : (Kappa * t + 16) / 116;
    }

    /// <summary>The CIEDE2000 difference: about 1 is just noticeable side by side, and above 10 the two look unlike.</summary>
    public double DeltaE2000(Cielab other)
    {
        var (first, second) = (this, other);
        double meanChroma = (Math.Sqrt(first.A * first.A + first.B * first.B) +
            Math.Sqrt(second.A * second.A + second.B * second.B)) / 2;
        // The red-green axis is stretched near grey, where the eye tells greens and reds apart better than the axis says.
        double stretch = 1 + 0.5 * (1 - Math.Sqrt(Seventh(meanChroma) / (Seventh(meanChroma) + Seventh(25))));
        var (c1, h1) = Polar(first.A * stretch, first.B);
        var (c2, h2) = Polar(second.A * stretch, second.B);

        double hueStep = c1 * c2 == 0 ? 0 : h2 - h1;
        hueStep -= hueStep > 180 ? 360 : hueStep < -180 ? -360 : 0;
        double deltaL = second.L - first.L, deltaC = c2 - c1;
        double deltaH = 2 * Math.Sqrt(c1 * c2) * Sin(hueStep / 2);

        double meanL = (first.L + second.L) / 2, meanC = (c1 + c2) / 2;
        double meanH = c1 * c2 == 0 ? h1 + h2
            : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2
            : h1 + h2 < 360 ? (h1 + h2 + 360) / 2
            : (h1 + h2 - 360) / 2;
        double t = 1 - 0.17 * Cos(meanH - 30) + 0.24 * Cos(2 * meanH) + 0.32 * Cos(3 * meanH + 6) - 0.20 * Cos(4 * meanH - 63);
        double turn = 30 * Math.Exp(-Math.Pow((meanH - 275) / 25, 2));
        double rotation = -2 * Math.Sqrt(Seventh(meanC) / (Seventh(meanC) + Seventh(25))) * Sin(2 * turn);
        double fromMid = (meanL - 50) * (meanL - 50);
        double l = deltaL / (1 + 0.015 * fromMid / Math.Sqrt(20 + fromMid));
        double c = deltaC / (1 + 0.045 * meanC);
        double h = deltaH / (1 + 0.015 * meanC * t);
        return Math.Sqrt(l * l + c * c + h * h + rotation * c * h);

        static double Seventh(double value) => Math.Pow(value, 7);
        static double Sin(double degrees) => Math.Sin(double.DegreesToRadians(degrees));
        static double Cos(double degrees) => Math.Cos(double.DegreesToRadians(degrees));

        static (double Chroma, double Hue) Polar(double a, double b)
        {
            double hue = a == 0 && b == 0 ? 0 : double.RadiansToDegrees(Math.Atan2(b, a));
            return (Math.Sqrt(a * a + b * b), hue < 0 ? hue + 360 : hue);
        }
    }
}
