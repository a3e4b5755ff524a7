using KnockoutLeague.Engine;

namespace DedoRor.Store;

/// <summary>
/// Base of components with one live instance: the first one created stays (kept across scene loads), later ones
/// destroy their own object; <see cref="Instance"/> finds or makes it on first use.
/// </summary>
public abstract class GenericSingletonClass<T> : Component where T : Component, new()
{
    // Held by the current engine runtime, so a new runtime starts without an instance.
    private static T? instance
    {
        get => EngineRuntime.CurrentOrNull?.Services.Get<InstanceSlot>()?.Instance;
        set => EngineRuntime.Current.Services.GetOrAdd(static () => new InstanceSlot()).Instance = value;
    }

    /// <summary>The single <typeparamref name="T"/>, found in the scene or made on first use.</summary>
    public static T Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
            {
                instance = SceneObject.FindComponent<T>();
                if (instance == null)
                {
                    var obj = new SceneObject(typeof(T).Name);
                    instance = obj.AddComponent<T>();
                }
            }
            return instance;
        }
    }

    /// <summary>Forgets the instance (a fresh process, for tests).</summary>
    public static void ResetForTests() => instance = null;

    private sealed class InstanceSlot
    {
        public T? Instance;
    }

    /// <summary>When created: the first instance stays and survives scene loads; any later one removes its object.</summary>
    protected override void Awake()
    {
        if (instance != null && !instance.IsDestroyed && !ReferenceEquals(instance, this))
        {
            SceneObject.Destroy(Owner);
            return;
        }
        instance = (T)(object)this;
        SceneObject.KeepAcrossLoads(Owner);
    }
}
