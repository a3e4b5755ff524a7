using KnockoutLeague.Engine;

/// <summary>
/// Base of components that have exactly one live instance, found in the scene or made on first use and kept across
/// scene loads. Once an instance is destroyed (the app shutting down), <see cref="Instance"/> answers null so that
/// nothing re-creates it.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static T? instance;
    private static readonly object @lock = new();
    private static bool applicationIsQuitting;

    /// <summary>The single <typeparamref name="T"/>; null after the app started quitting. Called on first use.</summary>
    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting) return null;
            lock (@lock)
            {
                if (instance == null || instance.IsDestroyed)
                {
                    instance = SceneObject.FindComponent<T>();
                    if (instance == null)
                    {
                        var obj = new SceneObject("(singleton) " + typeof(T).FullName);
                        instance = obj.AddComponent<T>();
                        SceneObject.KeepAcrossLoads(obj);
                    }
                }
                return instance;
            }
        }
    }

    /// <summary>Forgets the instance and the quitting flag (a fresh process, for tests).</summary>
    public static void ResetForTests()
    {
        lock (@lock)
        {
            instance = null;
            applicationIsQuitting = false;
        }
    }

    /// <summary>Called when the component is destroyed: from then on nothing re-creates the instance.</summary>
    protected override void OnDestroy() => applicationIsQuitting = true;
}
