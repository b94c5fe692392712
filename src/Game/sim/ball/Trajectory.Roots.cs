namespace GolfGame.Game.Sim.Ball;

public static partial class Trajectory
{
    private const double OneThird = 0.3333333432674408;

    /// <summary>The real roots of a·x² + b·x + c, smaller first; null when there is none.</summary>
    public static double[]? CalcQuadricEquation(double a, double b, double c)
    {
        var d = b * b - 4 * a * c;
        if (d == 0)
            return [-b / (2 * a)];
        if (d > 0)
            return [(-b - Math.Sqrt(d)) / (2 * a), (Math.Sqrt(d) - b) / (2 * a)];
        return null;
    }

    /// <summary>The largest real root of a·x² + b·x + c, NaN when there is none.</summary>
    public static double GetMaxQuadricEquationRoot(double a, double b, double c)
    {
        var roots = CalcQuadricEquation(a, b, c);
        if (roots is null)
            return double.NaN;
        var max = double.MinValue;
        foreach (var root in roots)
        {
            if (root > max)
                max = root;
        }

        return max;
    }

    /// <summary>The real cube root, with the exponent 1/3 rounded to single precision.</summary>
    public static double CubicRoot(double value) => value < 0 ? -Math.Pow(-value, OneThird) : Math.Pow(value, OneThird);

    /// <summary>
    /// Roots of a·x³ + b·x² + c·x + d: the one real root, the triple root, or the double and simple root; NaN entries
    /// otherwise (three distinct real roots are not given).
    /// </summary>
    public static double[] CalcCubicEquation(double a, double b, double c, double d)
    {
        double[] result = [double.NaN, double.NaN, double.NaN];
        var delta = 18 * a * b * c * d - 4 * b * b * b * d + b * b * c * c - 4 * a * c * c * c - 27 * a * a * d * d;
        var delta0 = b * b - 3 * a * c;
        if (delta < 0)
        {
            var delta1 = 2 * b * b * b - 9 * a * b * c + 27 * a * a * d;
            var h = Math.Sqrt(delta1 * delta1 - 4 * delta0 * delta0 * delta0);
            result[0] = -b / (3 * a) - CubicRoot((delta1 + h) / 2) / (3 * a) - CubicRoot((delta1 - h) / 2) / (3 * a);
        }
        else if (delta == 0 && delta0 == 0)
        {
            result[0] = -b / (3 * a);
        }
        else if (delta == 0)
        {
            result[0] = (9 * a * d - b * c) / (2 * delta0);
            result[1] = (4 * a * b * c - 9 * a * a * d - b * b * b) / (a * delta0);
        }

        return result;
    }

    /// <summary>The closed-form roots of a·x⁴ + b·x³ + c·x² + d·x + e; NaN where a root is complex.</summary>
    public static double[] CalcQuarticEquation(double a, double b, double c, double d, double e)
    {
        var delta0 = c * c - 3 * b * d + 12 * a * e;
        var delta1 = 2 * c * c * c - 9 * b * c * d + 27 * b * b * e + 27 * a * d * d - 72 * a * c * e;
        var r = Math.Pow(delta1 * delta1 - 4 * delta0 * delta0 * delta0, 0.5);
        var u = CubicRoot(-delta1 + r) + CubicRoot(-delta1 - r);
        var bigR = u / (3 * a * CubicRoot(2));
        var g = b * b / (4 * a * a) - 2 * c / (3 * a);
        var p = Math.Pow(g - bigR, 0.5);
        var h = b * b * b / (4 * a * a * a) - b * c / (a * a) + 2 * d / a;
        var q1 = Math.Pow(2 * g + bigR - h / p, 0.5);
        var q2 = Math.Pow(2 * g + bigR + h / p, 0.5);
        var m = -b / (4 * a);
        return [m + p / 2 + q1 / 2, m + p / 2 - q1 / 2, m - p / 2 + q2 / 2, m - p / 2 - q2 / 2];
    }

    /// <summary>The last positive scale s with a(fx·s)⁴ + b(fx·s)³ + c(fx·s)² + d(fx·s) + e = fy that passes the checks; NaN when none.</summary>
    public static double CalcQuarticEquationScaleValue(double a, double b, double c, double d, double e, double fx, double fy)
    {
        var fx2 = fx * fx;
        var fx3 = fx2 * fx;
        var fx4 = fx3 * fx;
        var roots = CalcQuarticEquation(fx4 * a, fx3 * b, fx2 * c, fx * d, e - fy);
        var result = double.NaN;
        foreach (var s in roots)
        {
            if (!(s > 0))
                continue;
            var s2 = s * s;
            var s3 = s2 * s;
            var s4 = s3 * s;
            if (!(Math.Abs(fx4 * a * s4 + fx3 * b * s3 + fx2 * c * s2 + fx * d * s + e - fy) < 0.001))
                continue;
            var m = double.MinValue;
            foreach (var root in CalcCubicEquation(4 * a * s4, 3 * b * s3, 2 * c * s2, d * s))
            {
                if (!double.IsNaN(root) && root > m)
                    m = root;
            }

            if (m < fx && m > double.MinValue)
                result = s;
        }

        return result;
    }
}
