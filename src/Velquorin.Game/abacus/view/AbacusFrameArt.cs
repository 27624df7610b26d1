/*
 * Writes the abacus frame as SVG text sized by AbacusMetrics and keeps one Art for each rod count.
 * For looks up the Art or creates it around a call to Svg, which lays out the wood, grain and back
 * and has Corner add the four brass pieces.
 */
namespace Velquorin.Game;

/// <summary>The wooden frame with its brass corners and pale back, drawn to the width of any number of rods.</summary>
static class AbacusFrameArt
{
    /// <summary>The room around the frame for its outline and shadow.</summary>
    const float Margin = 14;

    static readonly Dictionary<int, Art> frames = [];

    /// <summary>
    /// The assignment stores the new Art and also returns it, so later calls with the same count
    /// share one object.
    /// </summary>
    public static Art For(int rods) => frames.TryGetValue(rods, out var art) ? art : frames[rods] = new Art(() => Svg(rods));

    static string Svg(int rods)
    {
        const float Height = AbacusMetrics.Height;
        const float Border = AbacusMetrics.Border;
        var width = AbacusMetrics.Width(rods);
        var inner = AbacusMetrics.InnerWidth(rods);
        // The length of one wave of the grain. At a width of 860 it is 258, so the upper line's
        // two waves run from 60 to 576.
        var grain = width * 0.3f;
        // The view starts at -14 so that the wood can sit at 0,0. A frame of 860 by 379 gets a
        // view of 888 by 407, which leaves 2 units below the shadow, drawn 12 lower.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="{-Margin} {-Margin} {width + 2 * Margin} {Height + 2 * Margin}">
              <defs>
                <linearGradient id="wood" x1="0" y1="0" x2="0" y2="1">
                  <stop offset="0" stop-color="#C4773C"/><stop offset="0.5" stop-color="#A45A2A"/><stop offset="1" stop-color="#84431F"/>
                </linearGradient>
                <linearGradient id="back" x1="0" y1="0" x2="0" y2="1">
                  <stop offset="0" stop-color="#F3DDB0"/><stop offset="0.33" stop-color="#FFF6DF"/>
                  <stop offset="0.67" stop-color="#FFF6DF"/><stop offset="1" stop-color="#FBEBC6"/>
                </linearGradient>
              </defs>
              <g stroke-linecap="round" stroke-linejoin="round">
                <rect y="12" width="{width}" height="{Height}" rx="26" fill="#3A2A3C" opacity="0.2"/>
                <rect y="6" width="{width}" height="{Height}" rx="26" fill="#5E3019" stroke="#4A2412" stroke-width="3"/>
                <rect width="{width}" height="{Height}" rx="26" fill="url(#wood)" stroke="#4A2412" stroke-width="3"/>
                <path d="M44 7H{width - 44}" fill="none" stroke="#EFB477" stroke-width="3" opacity="0.7"/>
                <path d="M60 16q{grain / 2} -5 {grain} 0t{grain} 0M{width * 0.4f} 22H{width - 70}
                         M70 {Height - 15}q{grain / 2} 6 {grain} 0t{grain} 0M12 70q5 60 0 110t2 120M{width - 13} 80q-5 50 0 100t-2 110"
                      fill="none" stroke="#5E3019" stroke-width="1.5" opacity="0.3"/>
                <rect x="{Border}" y="{Border}" width="{inner}" height="{AbacusMetrics.InnerHeight}" rx="8" fill="url(#back)"
                      stroke="#4A2412" stroke-width="3"/>
                <rect x="{Border + 2}" y="{Border + 2}" width="{inner - 4}" height="8" rx="3" fill="#4A2412" opacity="0.14"/>
                {Corner(0, 0)}{Corner(width, 0)}{Corner(0, Height)}{Corner(width, Height)}
              </g>
            </svg>
            """;
    }

    /// <summary>
    /// The shape is drawn for the top left and mirrored where x or y is above 0: at 860,379 the pin
    /// at 15,15 lands on 845,364. Its arc of radius 26 matches the rx of the wood, so change them
    /// together.
    /// </summary>
    static string Corner(float x, float y) => $"""
        <g transform="translate({x} {y}) scale({(x > 0 ? -1 : 1)} {(y > 0 ? -1 : 1)})">
          <path d="M0 48V26A26 26 0 0 1 26 0H48Q50 20 32 20Q20 20 20 32Q20 50 0 48Z" fill="#F2BE4E" stroke="#6B3A12" stroke-width="2.5"/>
          <circle cx="15" cy="15" r="3" fill="#A8690F"/>
        </g>
        """;
}
