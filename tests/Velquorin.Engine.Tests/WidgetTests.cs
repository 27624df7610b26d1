/*
 * Drives buttons, text fields, the dropdown and the scroll view through posted input, as a player
 * would. Tap, Strike and Send from the base class put the events into a tick, buttons and the
 * dropdown's Changed write to the diary, and the tests check who received what. Much of this is
 * about claims: a key taken by a shortcut, a modal or an open list is no longer there for others
 * to poll.
 */
using static Velquorin.Engine.InputEvent;

namespace Velquorin.Engine.Tests;

public sealed class WidgetTests : EngineTest
{
    [Fact]
    public void EveryClickOfOneTickArrives()
    {
        Scenes.Show(Button("go"));
        // Twenty events make ten presses and releases at the canvas centre, where the button
        // stands: ten clicks in one tick.
        Send([.. Enumerable.Range(0, 20).Select(InputEvent (i) => i % 2 == 0 ? new PointerDown(default) : new PointerUp(default))]);
        Assert.Equal(10, Diary.Count);

        // The button is 120 wide, so a release at 300 lies outside it and is no click.
        Send(new PointerDown(default), new PointerUp(new Vector2(300, 0)));
        Assert.Equal(10, Diary.Count);
    }

    [Fact]
    public void ACoverShutsOutTapsAndKeysAndAnUnclaimedKeyCanBePolled()
    {
        var button = Button("seven").Set(b => b.Shortcuts = [Key.D7]);
        var cover = new Box(Colors.Clear) { Size = Stage.Size }.Hidden();
        Scenes.Show(new Node().With(button, cover));

        Strike(Key.D7);
        Assert.False(Input.Pressed(Key.D7));
        // Pasted digits work the shortcut as well: two sevens give two clicks, the letter none,
        // and with the key struck before that makes three.
        Send(new Pasted("7a7"));
        Happened("seven", "seven", "seven");

        cover.Active = true;
        Tap(button);
        Strike(Key.D7);
        Happened();
        // The covered button did not claim the key, so it is left for polling.
        Assert.True(Input.Pressed(Key.D7));
    }

    [Fact]
    public void AModalTakesEveryKeyAndItsButtonsTakeTheirOwn()
    {
        var behind = Button("seven").Set(b => b.Shortcuts = [Key.D7, Key.Escape]);
        var modal = new Box(Colors.Clear) { Size = Stage.Size, Modal = true }.With(
            Button("ok").At(100, 0).Set(b => b.Shortcuts = [Key.Enter]),
            Button("cancel").At(-100, 0).Set(b => b.Shortcuts = [Key.Escape])).Hidden();
        Scenes.Show(new Node().With(behind, modal));

        modal.Active = true;
        Strike(Key.Enter, Key.Escape, Key.D7);
        Happened("ok", "cancel");
        // The modal keeps the unclaimed 7 from the general poll, but it can be asked for on the
        // modal itself. Escape went to the modal's own button and not to the one behind.
        Assert.Equal((false, true, false), (Input.Pressed(Key.D7), Input.PressedOn(modal, Key.D7), Input.Pressed(Key.Escape)));
        Send(new KeyDown(Key.Left));
        Assert.False(Input.Held(Key.Left));

        modal.Active = false;
        Strike(Key.D7, Key.Enter);
        Happened("seven");
        Assert.True(Input.Pressed(Key.Enter));
    }

    [Fact]
    public void FieldsEditAndTabMovesBetweenThem()
    {
        var name = new TextField(Skin, "") { MaxLength = 5 }.Sized(300, 56).At(0, 100);
        var secret = new TextField(Skin, "") { Masked = true }.Sized(300, 56);
        Scenes.Show(new Node().With(name, secret, Button("submit").At(0, -100).Set(b => b.Shortcuts = [Key.Enter, Key.D7])));

        Tap(name);
        // The caret stands before the emoji when the paste comes. The line break is dropped and
        // the limit of 5, which counts the emoji as one, lets "abc" in. Delete then takes the
        // emoji and Backspace the c, which leaves "珠ab".
        Send(new Typed("珠😀"), new KeyDown(Key.Left), new Pasted("a\nbcdef"), new KeyDown(Key.Delete), new KeyDown(Key.Backspace));
        // Tab moves to the second field. There the 7 belongs to the field and not to the button's
        // shortcut, while Enter passes through and submits once.
        Send(new KeyDown(Key.Tab), new KeyDown(Key.D7), new Typed("7x"), new KeyDown(Key.Enter));

        Assert.Equal(("珠ab", "7x", "••"), (name.Text, secret.Text, secret.Shown.Text));
        Happened("submit");
    }

    [Fact]
    public void ADropdownClampsAndRaisesOnlyOnAChange()
    {
        var dropdown = Scenes.Show(new Dropdown(Skin) { Changed = value => Diary.Add($"{value}") }.Sized(200, 56));
        dropdown.SetOptions(Enumerable.Range(0, 80).Select(i => $"Level {i}"));

        // 200 is clamped to the last index, 79, and raises it. Setting 79 again is no change, and
        // the silent 60 is not reported, so one entry remains.
        dropdown.Value = 200;
        dropdown.Value = 79;
        dropdown.SetValueSilently(60);
        Happened("79");

        Tap(dropdown);
        var row = Scenes.FindAll<Button>().Single(button => button.Text == "Level 58");
        Assert.True(Input.Reaches(row), "The list opens scrolled to the value.");
        Tap(row);
        Happened("58");
        Assert.Equal(("Level 58", false), (dropdown.Caption.Text, dropdown.IsOpen));

        Tap(dropdown);
        // Escape closes the list without choosing what Down moved to, and is used up in doing so.
        Strike(Key.Down, Key.Escape);
        Assert.Equal((58, false, false), (dropdown.Value, dropdown.IsOpen, Input.Pressed(Key.Escape)));
    }

    [Fact]
    public void DraggingOrRollingAListScrollsItWithoutTappingARow()
    {
        var list = Scenes.Show(new ScrollView(Skin).Sized(200, 168)
            .Set(view => view.Content.With(Enumerable.Range(0, 10).Select(i => Button($"{i}")))));

        // The view shows three rows of 56, with row 1 in the middle. Dragging by 56 brings row 2
        // there without a click; the wheel then runs to the end, where rows 7 to 9 show and 8 is
        // in the middle.
        Send(new PointerDown(default), new PointerMoved(new Vector2(0, 56)), new PointerUp(new Vector2(0, 56)));
        Tap(list);
        Send(new Wheel(default, -100));
        Tap(list);

        Happened("2", "8");
    }
}
