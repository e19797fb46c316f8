/*
 * Lets callers pool templates and objects without holding a FastPool: hand-outs create the manager
 * and the pool if needed, while returns use the existing manager and, without one, leave the
 * object as it is.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;

namespace Zentrik.Core.Runtime.Pool;

/// <summary>Hand-outs and returns through the game's pool manager.</summary>
public static class FastPoolExtensions
{
    private static FastPoolManager Manager => FastPoolManager.GetOrCreate(Engine.Current);

    public static GameObject? FastInstantiate(this Template template, Transform? parent = null) =>
        Manager.GetPool(template)?.FastInstantiate(parent);

    public static GameObject? FastInstantiate(this Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Manager.GetPool(template)?.FastInstantiate(position, rotation, parent);

    /// <summary>
    /// The template matters only when the id has no pool yet; an existing pool hands out copies of
    /// its own template.
    /// </summary>
    public static GameObject? FastInstantiate(this Template template, int poolId, Transform? parent = null) =>
        Manager.GetPool(poolId, template)?.FastInstantiate(parent);

    public static void FastDestroy(this GameObject obj, Template template) => FastPoolManager.Instance?.GetPool(template)?.FastDestroy(obj);

    public static void FastDestroy(this GameObject obj, FastPool? pool) => pool?.FastDestroy(obj);

    /// <summary>
    /// Reads Pools directly, so an unknown id builds no pool and the object is left alone.
    /// </summary>
    public static void FastDestroy(this GameObject obj, int poolId)
    {
        if (FastPoolManager.Instance?.Pools.TryGetValue(poolId, out var pool) == true) pool.FastDestroy(obj);
    }
}
