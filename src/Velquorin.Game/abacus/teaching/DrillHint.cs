namespace Velquorin.Game;

/// <summary>The prompt or verdict of a drill, which the mascot and the pupil's warrior act out.</summary>
sealed class DrillHint(Label hint_text, Icon mark, Puppet mascot, Puppet warrior)
{
    const float MarkRoom = 48;

    public string Text => hint_text.Text;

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
    }

    void Show(string text, Color color, Symbol? symbol)
    {
        hint_text.Text = text;
        hint_text.X = symbol is null ? 0 : MarkRoom;
        hint_text.Color = mark.Color = color;
        mark.Symbol = symbol;
    }
}
