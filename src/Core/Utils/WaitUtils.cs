/*
 * Builds a fixed set of routine waits once, when the class is initialised, so that routines can
 * yield a shared field instead of constructing a wait each time. Lengths are in seconds and run in
 * ascending order.
 */
using Ventshade.Platform.Routines;

namespace Zentrik.Core.Runtime.Utils;

/// <summary>Shared, pre-built waits for routines, named after their length ("p" is the decimal point).</summary>
public static class WaitUtils
{
    /// <summary>
    /// Takes the platform's existing instance rather than constructing one, and depends on the
    /// frame's end, not on a length in seconds.
    /// </summary>
    public static readonly WaitForEndOfFrame WaitForFrame = WaitForEndOfFrame.Instance;
    public static readonly WaitForSeconds Wait0Sec = new(0f);
    public static readonly WaitForSeconds Wait0p001Sec = new(0.001f);
    public static readonly WaitForSeconds Wait0p005Sec = new(0.005f);
    public static readonly WaitForSeconds Wait0p01Sec = new(0.01f);
    public static readonly WaitForSeconds Wait0p015Sec = new(0.015f);
    public static readonly WaitForSeconds Wait0p02Sec = new(0.02f);
    public static readonly WaitForSeconds Wait0p03Sec = new(0.03f);
    public static readonly WaitForSeconds Wait0p05Sec = new(0.05f);
    /// <summary>
    /// The one timed wait whose name does not give its length: 0.08 seconds, between the 0.05 and
    /// 0.1 entries.
    /// </summary>
    public static readonly WaitForSeconds Text = new(0.08f);
    public static readonly WaitForSeconds Wait0p1Sec = new(0.1f);
    public static readonly WaitForSeconds Wait0p12Sec = new(0.12f);
    public static readonly WaitForSeconds Wait0p15Sec = new(0.15f);
    public static readonly WaitForSeconds Wait0p2Sec = new(0.2f);
    public static readonly WaitForSeconds Wait0p25Secs = new(0.25f);
    public static readonly WaitForSeconds Wait0p3Sec = new(0.3f);
    public static readonly WaitForSeconds Wait0p4Sec = new(0.4f);
    public static readonly WaitForSeconds Wait0p5Sec = new(0.5f);
    public static readonly WaitForSeconds Wait0p6Sec = new(0.6f);
    /// <summary>
    /// The name is cut short: the wait is 2/3, about 0.6667 seconds, so three in a row make 2
    /// seconds where 0.66 would make 1.98.
    /// </summary>
    public static readonly WaitForSeconds Wait0p66Sec = new(2f / 3f);
    public static readonly WaitForSeconds Wait0p7Sec = new(0.7f);
    public static readonly WaitForSeconds Wait0p75Sec = new(0.75f);
    public static readonly WaitForSeconds Wait0p8Sec = new(0.8f);
    public static readonly WaitForSeconds Wait0p9Sec = new(0.9f);
    public static readonly WaitForSeconds Wait1Sec = new(1f);
    /// <summary>
    /// Also a fraction behind a shortened name: 4/3, about 1.3333 seconds, so three in a row make 4
    /// seconds, not 3.9.
    /// </summary>
    public static readonly WaitForSeconds Wait1p3Sec = new(4f / 3f);
    public static readonly WaitForSeconds Wait1p5Sec = new(1.5f);
    public static readonly WaitForSeconds Wait1p533Sec = new(1.533f);
    public static readonly WaitForSeconds Wait2Secs = new(2f);
    public static readonly WaitForSeconds Wait2p5Secs = new(2.5f);
    public static readonly WaitForSeconds Wait3Secs = new(3f);
    public static readonly WaitForSeconds Wait4Secs = new(4f);
    public static readonly WaitForSeconds Wait5Secs = new(5f);
    public static readonly WaitForSeconds Wait6Secs = new(6f);
    public static readonly WaitForSeconds Wait7Secs = new(7f);
    public static readonly WaitForSeconds Wait8Secs = new(8f);
}
