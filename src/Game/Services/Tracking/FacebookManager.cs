using Zentrik.Core.Runtime.Singleton;

namespace Zentrik.Tracking;

/// <summary>Sets the advert network's data-processing options at start: none, so no limited data use.</summary>
public sealed class FacebookManager : Singleton<FacebookManager>
{
    public override void Init() => FacebookSdk.Of(Engine).SetDataProcessingOptions([]);
}
