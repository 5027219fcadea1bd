namespace Korvane.Engine;

/// <summary>Ties subscriptions and other disposables to the lifetime of engine objects.</summary>
public static class DisposableExtensions
{
    /// <summary>Disposes <paramref name="disposable"/> when the component (or its object) is destroyed; at once if it already is.</summary>
    public static T AddTo<T>(this T disposable, Component component) where T : IDisposable
    {
        component.AddDisposable(disposable);
        return disposable;
    }

    /// <summary>Disposes <paramref name="disposable"/> when the object is destroyed; at once if it already is.</summary>
    public static T AddTo<T>(this T disposable, GameObject gameObject) where T : IDisposable
    {
        gameObject.AddDisposable(disposable);
        return disposable;
    }
}
