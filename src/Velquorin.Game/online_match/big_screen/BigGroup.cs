namespace Velquorin.Game;

/// <summary>A block of pair boxes on the big screen, and the layout that holds them.</summary>
sealed record BigGroup(matchBattelGroup[] matchBattelGroups, Tiling gridlayout);
