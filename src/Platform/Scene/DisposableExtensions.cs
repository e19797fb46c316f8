namespace Ventshade.Platform.Scene;

public static class DisposableExtensions
{
    /// <summary>Ends a subscription (or anything disposable) when its owner component is destroyed.</summary>
    public static T AddTo<T>(this T disposable, Component owner) where T : IDisposable
    {
        if (owner.IsDestroyed)
        {
            disposable.Dispose();
            return disposable;
        }
        owner.Destroyed += _ => disposable.Dispose();
        return disposable;
    }
}
