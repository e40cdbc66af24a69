namespace Amalgo.Framework;

/// <summary>
/// Base of the scene-wide managers: the first live instance is the instance; a later one removes its own object.
/// A destroyed instance counts as none, so the next scene's manager takes its place.
/// </summary>
public abstract class MySingleton<T> : Component
    where T : MySingleton<T>
{
    static T? instance;

    public static T? Instance
    {
        get => Alive(instance) ? instance : null;
        protected set => instance = value;
    }

    /// <summary>The instance, or a clear failure where a caller cannot go on without it.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"No {typeof(T).Name} has been created.");

    protected bool alreadyExist;

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            alreadyExist = true;
            Node.Destroy();
            Log.Warn(Node.Name + "已经创建了相同singleton实例");
            return;
        }

        alreadyExist = false;
        instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
