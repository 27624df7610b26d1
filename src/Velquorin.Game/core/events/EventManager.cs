/*
 * Keeps one combined delegate per event name, in a global table or in a table belonging to one
 * object. Registering and unregistering replace that delegate, and raising looks it up, casts it
 * to the signature of the call and invokes it. The two scopes never mix: a global raise does not
 * reach handlers registered for an object, nor the reverse. Nothing here locks the tables, so
 * callers must not use them from several threads at once.
 */
using System.Diagnostics.CodeAnalysis;
using EventTable = System.Collections.Generic.Dictionary<string, System.Delegate?>;

namespace Velquorin.Game.GameDevUtility;

/// <summary>
/// The process-wide event bus: handlers by name, global or for one scene object, called at once in registration order.
/// A raise that finds no handlers of its signature is ignored; mixing signatures under one name throws <see cref="ArgumentException"/>.
/// </summary>
static class EventManager
{
    /// <summary>
    /// A name whose last handler has gone stays as a key with a null value, which lookups treat
    /// like a missing name.
    /// </summary>
    static readonly EventTable s_GlobalEventTable = [];
    /// <summary>
    /// Owners are compared by reference, so two objects that are Equal still have separate tables.
    /// The key is a strong reference: an owner stays in memory until CleanEventTable removes it,
    /// even after its last handler is unregistered.
    /// </summary>
    static readonly Dictionary<object, EventTable> s_EventTable = new(ReferenceEqualityComparer.Instance);

    public static void RegisterEvent(string name, Action handler) => Add(s_GlobalEventTable, name, handler);
    public static void RegisterEvent<T1>(string name, Action<T1> handler) => Add(s_GlobalEventTable, name, handler);
    public static void RegisterEvent<T1, T2>(string name, Action<T1, T2> handler) => Add(s_GlobalEventTable, name, handler);
    public static void RegisterEvent<T1, T2, T3>(string name, Action<T1, T2, T3> handler) => Add(s_GlobalEventTable, name, handler);
    public static void RegisterEvent<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> handler) => Add(s_GlobalEventTable, name, handler);

    /// <summary>
    /// The first registration for an object creates its table. A null owner throws
    /// ArgumentNullException.
    /// </summary>
    public static void RegisterEvent(object owner, string name, Action handler) => Add(TableFor(owner), name, handler);
    public static void RegisterEvent<T1>(object owner, string name, Action<T1> handler) => Add(TableFor(owner), name, handler);
    public static void RegisterEvent<T1, T2>(object owner, string name, Action<T1, T2> handler) => Add(TableFor(owner), name, handler);
    public static void RegisterEvent<T1, T2, T3>(object owner, string name, Action<T1, T2, T3> handler) =>
        Add(TableFor(owner), name, handler);
    public static void RegisterEvent<T1, T2, T3, T4>(object owner, string name, Action<T1, T2, T3, T4> handler) =>
        Add(TableFor(owner), name, handler);

    /// <summary>
    /// The handler must equal the registered one, with the same method and target. Keep a lambda in
    /// a variable if it is to be removed later.
    /// </summary>
    public static void UnregisterEvent(string name, Action handler) => Remove(s_GlobalEventTable, name, handler);
    public static void UnregisterEvent<T1>(string name, Action<T1> handler) => Remove(s_GlobalEventTable, name, handler);
    public static void UnregisterEvent<T1, T2>(string name, Action<T1, T2> handler) => Remove(s_GlobalEventTable, name, handler);
    public static void UnregisterEvent<T1, T2, T3>(string name, Action<T1, T2, T3> handler) => Remove(s_GlobalEventTable, name, handler);
    public static void UnregisterEvent<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> handler) =>
        Remove(s_GlobalEventTable, name, handler);

    /// <summary>
    /// An object without a table is left without one, and the call does nothing.
    /// </summary>
    public static void UnregisterEvent(object owner, string name, Action handler) => Remove(TableOf(owner), name, handler);
    public static void UnregisterEvent<T1>(object owner, string name, Action<T1> handler) => Remove(TableOf(owner), name, handler);
    public static void UnregisterEvent<T1, T2>(object owner, string name, Action<T1, T2> handler) => Remove(TableOf(owner), name, handler);
    public static void UnregisterEvent<T1, T2, T3>(object owner, string name, Action<T1, T2, T3> handler) =>
        Remove(TableOf(owner), name, handler);
    public static void UnregisterEvent<T1, T2, T3, T4>(object owner, string name, Action<T1, T2, T3, T4> handler) =>
        Remove(TableOf(owner), name, handler);

    /// <summary>
    /// Handlers run inside this call, so an exception from one skips the rest and reaches the
    /// raiser.
    /// </summary>
    public static void ExecuteEvent(string name) => Find<Action>(s_GlobalEventTable, name)?.Invoke();
    /// <summary>
    /// T1 comes from the argument's static type. Raising with 5 looks for Action&lt;int&gt;, so a
    /// handler registered as Action&lt;float&gt; is passed over silently; write 5f to reach it.
    /// </summary>
    public static void ExecuteEvent<T1>(string name, T1 a) => Find<Action<T1>>(s_GlobalEventTable, name)?.Invoke(a);
    public static void ExecuteEvent<T1, T2>(string name, T1 a, T2 b) => Find<Action<T1, T2>>(s_GlobalEventTable, name)?.Invoke(a, b);
    public static void ExecuteEvent<T1, T2, T3>(string name, T1 a, T2 b, T3 c) =>
        Find<Action<T1, T2, T3>>(s_GlobalEventTable, name)?.Invoke(a, b, c);
    public static void ExecuteEvent<T1, T2, T3, T4>(string name, T1 a, T2 b, T3 c, T4 d) =>
        Find<Action<T1, T2, T3, T4>>(s_GlobalEventTable, name)?.Invoke(a, b, c, d);

    /// <summary>
    /// An owner typed as string binds to the global overload instead: ExecuteEvent("a", "b") raises
    /// the global event "a" with the argument "b".
    /// </summary>
    public static void ExecuteEvent(object owner, string name) => Find<Action>(TableOf(owner), name)?.Invoke();
    public static void ExecuteEvent<T1>(object owner, string name, T1 a) => Find<Action<T1>>(TableOf(owner), name)?.Invoke(a);
    public static void ExecuteEvent<T1, T2>(object owner, string name, T1 a, T2 b) =>
        Find<Action<T1, T2>>(TableOf(owner), name)?.Invoke(a, b);
    public static void ExecuteEvent<T1, T2, T3>(object owner, string name, T1 a, T2 b, T3 c) =>
        Find<Action<T1, T2, T3>>(TableOf(owner), name)?.Invoke(a, b, c);
    public static void ExecuteEvent<T1, T2, T3, T4>(object owner, string name, T1 a, T2 b, T3 c, T4 d) =>
        Find<Action<T1, T2, T3, T4>>(TableOf(owner), name)?.Invoke(a, b, c, d);

    /// <summary>Forgets every registration, global and per object.</summary>
    public static void CleanEventTable()
    {
        // A raise already under way still finishes its handlers, because it holds its own
        // delegate.
        s_GlobalEventTable.Clear();
        s_EventTable.Clear();
    }

    /// <summary>Forgets the registrations of one object.</summary>
    public static void CleanEventTable(object owner) => s_EventTable.Remove(owner);

    /// <summary>Finds the first key of a map that holds the value.</summary>
    public static bool GetKeyByValue<TKey, TValue>(IDictionary<TKey, TValue> map, TValue value, [MaybeNullWhen(false)] out TKey key)
    {
        // Scans in the map's own enumeration order and stops at the first match. A null value can
        // be searched for too.
        foreach (var entry in map.Where(entry => EqualityComparer<TValue>.Default.Equals(entry.Value, value)))
        {
            key = entry.Key;
            return true;
        }
        // The default may look like a real key, such as 0 for int, so callers must test the result
        // first.
        key = default;
        return false;
    }

    static EventTable? TableOf(object owner) => s_EventTable.GetValueOrDefault(owner);

    /// <summary>
    /// Only registration comes through here, so raising or unregistering never adds an owner.
    /// </summary>
    static EventTable TableFor(object owner) => TableOf(owner) ?? (s_EventTable[owner] = []);

    /// <summary>
    /// Combine appends, and a handler added twice runs twice. It throws when the delegate types
    /// differ, before the table is changed.
    /// </summary>
    static void Add(EventTable table, string name, Delegate handler) =>
        table[name] = Delegate.Combine(table.GetValueOrDefault(name), handler);

    static void Remove(EventTable? table, string name, Delegate handler)
    {
        // Takes out the last matching entry only: after adding A, B, A, removing A leaves A, B.
        // Removing the final handler stores null, after which the name accepts another signature.
        if (table is not null && table.TryGetValue(name, out var handlers))
            table[name] = Delegate.Remove(handlers, handler);
    }

    /// <summary>
    /// The cast yields null for another signature instead of throwing, and this is what makes such
    /// a raise do nothing.
    /// </summary>
    static THandler? Find<THandler>(EventTable? table, string name) where THandler : Delegate => table?.GetValueOrDefault(name) as THandler;
}
