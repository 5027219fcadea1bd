namespace Korvane.Engine.Platform;

/// <summary>An Android class or object reached through the bridge; disposing it releases it.</summary>
public interface IAndroidObject : IDisposable
{
    T GetStatic<T>(string field);

    T CallStatic<T>(string method, params object?[] args);

    T Get<T>(string field);

    T Call<T>(string method, params object?[] args);

    void Call(string method, params object?[] args);
}
