using KnockoutLeague.Engine;

namespace DedoRor.Store;

/// <summary>
/// Base of components with one live instance: the first one created stays (kept across scene loads), later ones
/// destroy their own object; <see cref="Instance"/> finds or makes it on first use. The instance is the current
/// engine runtime's.
/// </summary>
public abstract class GenericSingletonClass<T> : Component where T : Component, new()
{
    private static readonly RuntimeLocal<T?> InstanceLocal = new();

    private static T? instance { get => InstanceLocal.Value; set => InstanceLocal.Value = value; }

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
