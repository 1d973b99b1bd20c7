namespace Core;

public static partial class Util
{
    private const double Sqrt2 = 1.4142135623730951;
    private const double Sqrt2Pi = 2.5066282746310002;

    /// <summary>F(n) with F(0) = 0 and F(1) = 1, in wrapping 32-bit arithmetic; 0 for n of 0 or less.</summary>
    public static int Fibonacci(int n)
    {
        var current = 0;
        var next = 1;
        for (var i = 0; i < n; i++)
        {
            var sum = unchecked(current + next);
            current = next;
            next = sum;
        }
        return current;
    }

    /// <summary>The normal distribution function when <paramref name="cumulative"/>, else its density.</summary>
    public static double NORMDIST(double x, double mean, double standardDeviation, bool cumulative)
    {
        var z = (x - mean) / standardDeviation;
        if (cumulative)
            return (1.0 + Erf(z / Sqrt2)) / 2.0;
        return Math.Exp(-(z * z) / 2.0) / (standardDeviation * Sqrt2Pi);
    }

    // Rational approximation of the error function, fractional error below 1.2e-7.
    private static double Erf(double u)
    {
        var t = 1.0 / (1.0 + Math.Abs(u) / 2.0);
        // Summed left to right as written: -u^2, then the constant, then the polynomial in t.
        var exponent = -(u * u) - 1.26551223 + t * (1.00002368 + t * (0.37409196 + t * (0.09678418
            + t * (-0.18628806 + t * (0.27886807 + t * (-1.13520398 + t * (1.48851587 + t * (-0.82215223
            + t * 0.17087277))))))));
        var erf = 1.0 - t * Math.Exp(exponent);
        return u < 0 ? -erf : erf;
    }
}
