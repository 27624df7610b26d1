namespace Velquorin.Game;

/// <summary>The tap abacus's place in the main menu.</summary>
sealed class TapAbacusEntry()
    : MenuEntry(MenuPlace.TapAbacus, menu => menu.SetAbPlayPanel(true), menu => TapAbacusPanel.Build(() => menu.SetAbPlayPanel(false)));
