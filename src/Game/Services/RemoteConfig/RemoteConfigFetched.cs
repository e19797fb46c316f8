using Zentrik.Core.Runtime.EventManager;

namespace Zentrik.RemoteConfig;

/// <summary>A remote-configuration fetch attempt has ended, whatever its outcome.</summary>
public sealed class RemoteConfigFetched : GameEvent
{
}
