namespace Velquorin.Game;

/// <summary>The prompt or verdict of a drill, which the mascot and the pupil's warrior act out.</summary>
sealed class DrillHint(Label hint_text, Icon mark, Puppet mascot, Puppet warrior)
{
    const float MarkRoom = 48;

    /// <summary>An answer was judged, right or wrong.</summary>
    public event Action<bool>? Judged;

    public string Text => hint_text.Text;

    /// <summary>The line of text, 290 wide and written from its left, with the mark that goes before a verdict.</summary>
    public static Node Build(out DrillHint hint, string name, Puppet mascot, Puppet warrior)
    {
        var text = Kit.Text("", 30).Left().Sized(290, 66).Named(name);
        var mark = new Icon(null, Theme.Ink, 36).At(-127, 0);
        hint = new DrillHint(text, mark, mascot, warrior);
        return Kit.Group(text, mark);
    }

    public void Clear() => Say("");

    public void Say(string text)
    {
        Show(text, Theme.Ink, null);
        mascot.Play(MascotAct.Idle);
        warrior.Play(Act.Idle);
    }

    public void Judge(bool right)
    {
        if (right)
            Show("Correct", Theme.Jade.Color, Icons.Tick);
        else
            Show("Incorrect", Theme.Vermilion.Color, Icons.Cross);
        mark.Pop();
        mascot.Play(right ? MascotAct.Cheer : MascotAct.Point);
        warrior.Play(right ? Act.Happy : Act.Idle);
        Judged?.Invoke(right);
    }

    void Show(string text, Color color, Symbol? symbol)
    {
        hint_text.Text = text;
        hint_text.X = symbol is null ? 0 : MarkRoom;
        hint_text.Color = mark.Color = color;
        mark.Symbol = symbol;
    }
}
