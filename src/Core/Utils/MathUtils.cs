using System.Numerics;

namespace Zentrik.Core.Runtime.Utils;

public static class MathUtils
{
    /// <summary><paramref name="f"/> to the power <paramref name="p"/>, exactly; 1 for p ≤ 0.</summary>
    public static BigInteger PowBigInt(BigInteger f, int p) => p <= 0 ? BigInteger.One : BigInteger.Pow(f, p);
}
