namespace ZERezedAD;

public static partial class Utility
{
    /// <summary>The ways of choosing <paramref name="r"/> of <paramref name="n"/>, in whole numbers. Exact only while the
    /// product of the top <paramref name="r"/> numbers fits; curves of many points count in floating point instead.</summary>
    public static long nCr(int n, int r) => nPr(n, r) / Factorial(r);

    /// <summary>The ways of lining up <paramref name="r"/> of <paramref name="n"/>: n × (n − 1) × … × (n − r + 1).</summary>
    public static long nPr(int n, int r) => FactorialDivision(n, n - r);

    /// <summary>1 for anything up to 1.</summary>
    public static long Factorial(int i) => FactorialDivision(i, 1);

    /// <summary>topFactorial! / divisorFactorial!, without making either; 1 when the top is not above the divisor.</summary>
    public static long FactorialDivision(int topFactorial, int divisorFactorial)
    {
        long product = 1;
        for (int i = divisorFactorial + 1; i <= topFactorial; i++)
        {
            product *= i;
        }

        return product;
    }
}
