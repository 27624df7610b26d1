namespace Velquorin.Game;

/// <summary>A modal of one message and its buttons, with a spinner in their place while none of them shows.</summary>
static class WaitView
{
    const float ButtonRow = -66;

    public static Box Build(out Label message, params Button[] buttons)
    {
        foreach (var button in buttons)
            button.Sized(208, 60).At(button.X, ButtonRow);
        var spinner = Kit.Spinner().At(0, ButtonRow).Hidden();
        message = Kit.Heading().Sized(560, 124).At(0, 44).RunBy(new JianFanSwitch());
        return Kit.Modal(640, 260, [message, spinner, .. buttons])
            .Set(scrim => scrim.Insert(0, Puppets.Mascot(170).At(0, 163)))
            .EachTick(_ => spinner.Active = !buttons.Any(button => button.Active));
    }
}
