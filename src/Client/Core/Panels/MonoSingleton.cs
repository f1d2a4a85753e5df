/*
 * Keeps one component per type T in a static field, which either Instance or OnCreated fills. Init
 * runs only when Instance makes the object, OnAwake for every component created.
 */
namespace DouDiZhu.Client;

/// <summary>The base of a component that exists once in a run and is made at its first use.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    private static T? mInstance;

    public static T Instance
    {
        get
        {
            if (mInstance is null)
            {
                mInstance = new SceneObject(ObjectName).Add<T>();
                mInstance.Init();
            }

            return mInstance;
        }
    }

    private static string ObjectName => $"[{typeof(T).Name}]";

    public void DestroyThis() => Owner.Destroy();

    protected virtual void Init() { }

    protected virtual void OnAwake() { }

    protected sealed override void OnCreated()
    {
        // The first one created takes the field; a later one keeps its own name and is not
        // registered.
        if (mInstance is null)
        {
            mInstance = (T)this;
            Owner.Name = ObjectName;
        }

        OnAwake();
    }

    protected override void OnDestroyed()
    {
        // Destroying an unregistered duplicate must not clear the field. Once it is cleared, the
        // next use of Instance makes a new object.
        if (mInstance == this)
            mInstance = null;
    }
}
