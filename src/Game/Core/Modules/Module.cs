namespace QuillAndLumen.Game.Core.Modules;

/// <summary>
/// Gives a module class its single instance. Twins share a base of their own:
/// <c>abstract class Meter&lt;TSelf&gt;(ModuleType kind) : Module&lt;TSelf&gt;(kind) where TSelf : Meter&lt;TSelf&gt;</c>.
/// </summary>
public abstract class Module<TSelf>(ModuleType kind = ModuleType.Core) : TollemarchModule(kind) where TSelf : Module<TSelf>
{
    /// <summary>Set from the moment the metagame root exists, also for a module that is switched off.</summary>
    public static TSelf instance { get; private set; } = null!;

    /// <summary>Whether the module exists and has started; safe to ask at any time.</summary>
    public static bool IsReady => instance is { initialized: true };

    protected sealed override void OnCreate()
    {
        if (instance is { IsDestroyed: false })
        {
            Node.Destroy();
            return;
        }

        instance = (TSelf)this;
        OnRegistered();
    }

    /// <summary>Runs when the module has become the instance, before the loader has started any module.</summary>
    protected virtual void OnRegistered() { }
}
