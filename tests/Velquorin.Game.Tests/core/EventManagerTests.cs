/*
 * Checks how EventManager orders handlers, matches signatures and separates global events from
 * those tied to a node. The event table is static, so the constructor empties it, and xUnit builds
 * a new instance for each test. Handlers append to a shared list, whose final content proves which
 * ones ran and in what order.
 */
namespace Velquorin.Game.Tests;

public sealed class EventManagerTests
{
    readonly List<string> calls = [];

    public EventManagerTests() => EventManager.CleanEventTable();

    [Fact]
    public void HandlersRunInOrderAndChangesApplyFromTheNextRaise()
    {
        // Kept in a variable because unregistering needs a delegate equal to the registered one,
        // which a second identical lambda would not be.
        Action second = () => calls.Add("second");
        EventManager.RegisterEvent("Go", () =>
        {
            calls.Add("first");
            EventManager.UnregisterEvent("Go", second);
        });
        EventManager.RegisterEvent("Go", second);
        EventManager.RegisterEvent("Go", second);

        EventManager.ExecuteEvent("Go");
        EventManager.ExecuteEvent("Go");

        // The first raise still runs both copies of second although one was unregistered midway.
        // The next raise starts with one copy left and runs it even though first removes it again.
        Assert.Equal(["first", "second", "second", "first", "second"], calls);
    }

    [Fact]
    public void AnotherSignatureIsIgnoredWhenRaisedAndRefusedWhenRegistered()
    {
        EventManager.RegisterEvent<bool>("SetLanguage", simplified => calls.Add($"{simplified}"));

        Assert.Throws<ArgumentException>(() => EventManager.RegisterEvent<int>("SetLanguage", _ => calls.Add("int")));
        EventManager.ExecuteEvent("SetLanguage", 1);
        EventManager.ExecuteEvent("SetLanguage");
        EventManager.ExecuteEvent("LeaveGame");
        EventManager.ExecuteEvent("SetLanguage", true);

        Assert.Equal(["True"], calls);
    }

    [Fact]
    public void ScopesStayApartUntilBothAreEmptied()
    {
        var player = new Node();
        EventManager.RegisterEvent<string>("KeyDown", key => calls.Add("global " + key));
        EventManager.RegisterEvent<string>(player, "KeyDown", key => calls.Add("player " + key));

        EventManager.ExecuteEvent("KeyDown", "a");
        EventManager.ExecuteEvent(player, "KeyDown", "b");
        EventManager.ExecuteEvent(new Node(), "KeyDown", "c");
        EventManager.CleanEventTable();
        EventManager.ExecuteEvent("KeyDown", "d");
        EventManager.ExecuteEvent(player, "KeyDown", "e");

        Assert.Equal(["global a", "player b"], calls);
    }
}
