/*
 * Pairs each registration on the global bus with its removal: the Listen overloads, one for each
 * number of handler arguments, register at once and queue the matching removal, and OnDestroyed
 * runs the queue.
 */
namespace Velquorin.Game;

/// <summary>A component whose global bus handlers end with it, however its scene is left.</summary>
abstract class BusListener : Component
{
    /// <summary>
    /// Grows by one removal for each Listen call, and stays null while there has been none.
    /// </summary>
    Action? withdraw;

    protected void Listen(string name, Action handler)
    {
        EventManager.RegisterEvent(name, handler);
        withdraw += () => EventManager.UnregisterEvent(name, handler);
    }

    protected void Listen<T1>(string name, Action<T1> handler)
    {
        EventManager.RegisterEvent(name, handler);
        withdraw += () => EventManager.UnregisterEvent(name, handler);
    }

    protected void Listen<T1, T2>(string name, Action<T1, T2> handler)
    {
        EventManager.RegisterEvent(name, handler);
        withdraw += () => EventManager.UnregisterEvent(name, handler);
    }

    protected void Listen<T1, T2, T3>(string name, Action<T1, T2, T3> handler)
    {
        EventManager.RegisterEvent(name, handler);
        withdraw += () => EventManager.UnregisterEvent(name, handler);
    }

    protected void Listen<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> handler)
    {
        EventManager.RegisterEvent(name, handler);
        withdraw += () => EventManager.UnregisterEvent(name, handler);
    }

    /// <summary>
    /// A subclass that overrides this must call the base method, or its handlers stay registered
    /// after the component is gone.
    /// </summary>
    protected override void OnDestroyed() => withdraw?.Invoke();
}
