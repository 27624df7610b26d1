/*
 * Words the caption from what the live hand figures recorded at their last stroke: the most
 * recently started figure decides between the fixed texts for a sweep or a resting hand and the
 * digits that Fingers puts into words.
 */
namespace Velquorin.Game;

/// <summary>Says in two short lines what the hands of an abacus are doing.</summary>
static class StrokeCaption
{
    /// <summary>The caption of the latest move; null while no hand is at work.</summary>
    public static (string First, string Second)? Of(BeadAbacus abacus)
    {
        var working = abacus.handTran.Select(hand => hand.Figure).Where(figure => figure.Live).ToList();
        if (working.MaxBy(figure => figure.Since) is not { } latest)
            return null;
        if (latest.State == Fingering.zero_aniname)
            return ("We start with a clear abacus.", "Pinch the beam and slide along it.");
        if (latest.State == Fingering.RestingPose)
            return ("No bead moves on this rod.", "The hand only points at it.");
        // Equal start times mark two strokes as one move, and the pattern relies on the right hand
        // coming first in handTran.
        if (working is [var right, var left] && right.Since == left.Since)
            return ($"Left: {Fingers(left)}.", $"Right: {Fingers(right)}.");
        var fingers = Fingers(latest);
        return ($"{char.ToUpperInvariant(fingers[0])}{fingers[1..]}.", $"This rod goes from {latest.Digits.Old} to {latest.Digits.New}.");
    }

    static string Fingers(HandFigure figure)
    {
        var (old, digit) = figure.Digits;
        // From 3 to 7 this is 2 - 3 = -1, which gives "finger adds 5, thumb clears 1".
        var lower = digit % 5 - old % 5;
        if (old > 4 == digit > 4)
            return lower > 0 ? $"thumb lifts {lower}" : $"finger clears {-lower}";
        var upper = digit > 4 ? "finger adds 5" : "finger clears 5";
        return lower == 0 ? upper : $"{upper}, thumb {(lower > 0 ? "lifts" : "clears")} {Math.Abs(lower)}";
    }
}
