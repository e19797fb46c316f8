/*
 * Carries a pool's hand-out and return notices to an object's components. Notify picks the route:
 * interface calls on the object, or reflection by method name on the object alone or on its whole
 * subtree; None matches no case and sends nothing. Both reflection routes share one lookup cache,
 * guarded by a lock.
 */
using System.Reflection;
using Ventshade.Platform.Scene;

namespace Zentrik.Core.Runtime.Pool;

/// <summary>Tells pooled objects they were handed out or returned, in the way their pool is set to.</summary>
internal static class PoolNotifier
{
    /// <summary>
    /// A null value records that a type has no such method, so misses aren't searched again.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = [];

    public static void Notify(GameObject obj, PoolItemNotificationType type, bool handedOut)
    {
        // Must match the method names of IFastPoolItem, as Find looks them up as text.
        var message = handedOut ? "OnFastInstantiate" : "OnFastDestroy";
        switch (type)
        {
            case PoolItemNotificationType.Interface:
                foreach (var item in obj.GetComponents<IFastPoolItem>())
                {
                    if (handedOut) item.OnFastInstantiate();
                    else item.OnFastDestroy();
                }
                break;
            case PoolItemNotificationType.SendMessage:
                SendMessage(obj, message);
                break;
            case PoolItemNotificationType.BroadcastMessage:
                Broadcast(obj, message);
                break;
        }
    }

    private static void Broadcast(GameObject obj, string message)
    {
        SendMessage(obj, message);
        // Copied first because a handler may change the children while they are walked.
        foreach (var child in obj.Transform.Children.ToArray()) Broadcast(child.GameObject, message);
    }

    /// <summary>Calls a parameterless method of that name on every component of the object that has one.</summary>
    public static void SendMessage(GameObject obj, string message)
    {
        foreach (var c in obj.Components.ToArray())
        {
            var m = Find(c.GetType(), message);
            m?.Invoke(c, null);
        }
    }

    private static MethodInfo? Find(Type type, string name)
    {
        lock (Methods)
        {
            if (Methods.TryGetValue((type, name), out var m)) return m;
            // Finds non-public methods too, but not private ones declared in a base class.
            m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            Methods[(type, name)] = m;
            return m;
        }
    }
}
