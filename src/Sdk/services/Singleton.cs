using KnockoutLeague.Engine;

/// <summary>
/// Base of components that have exactly one live instance, found in the scene or made on first use and kept across
/// scene loads. Once an instance is destroyed (the app shutting down), <see cref="Instance"/> answers null so that
/// nothing re-creates it. The instance and the flag are the current engine runtime's: a new runtime finds or makes
/// its own.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static readonly RuntimeLocal<T?> InstanceLocal = new();
    private static readonly RuntimeLocal<bool> QuittingLocal = new();
    private static readonly object Gate = new();

    private static T? instance { get => InstanceLocal.Value; set => InstanceLocal.Value = value; }
    private static bool applicationIsQuitting { get => QuittingLocal.Value; set => QuittingLocal.Value = value; }

    /// <summary>The single <typeparamref name="T"/>; null after the app started quitting. Called on first use.</summary>
    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting) return null;
            lock (Gate)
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

    /// <summary>Called when the component is destroyed: from then on nothing re-creates the instance.</summary>
    protected override void OnDestroy() => applicationIsQuitting = true;
}
