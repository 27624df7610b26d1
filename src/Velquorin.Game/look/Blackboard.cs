/*
 * Draws a slate as SVG at the size asked for and returns it as a node with the caller's children
 * in front. The two public methods differ only in a flag, from which Svg chooses the frame, the
 * scale of the brass and the furnishings. Svg measures from the top left corner of the wooden
 * frame, with y running down, and splices in the fragments that Corner and Furniture write.
 * Pictures are shared through a cache keyed by size and flag, so whatever else comes to alter the
 * drawing must join that key.
 */
namespace Velquorin.Game;

/// <summary>The slate in its wooden frame with brass corners, drawn to any size.</summary>
static class Blackboard
{
    /// <summary>The room around the frame for its outline, its shadow and the chalk tray.</summary>
    const float Margin = 12;

    const float WideFrame = 24;
    const float SlimFrame = 12;

    /// <summary>
    /// The floats are compared exactly: 800 by 500 and 800.5 by 500 are two entries. Nothing
    /// removes an entry, so a board resized in small steps would add one at each step.
    /// </summary>
    static readonly Dictionary<(float Width, float Height, bool Furnished), Art> boards = [];

    /// <summary>A board for one question at a time, with doodles in its corners and a tray of chalk.</summary>
    public static Node Furnished(float width, float height, params IEnumerable<Node?> children) => Board(width, height, true, children);

    /// <summary>A board in a slim frame, for lists that fill it to its edges.</summary>
    public static Node Plain(float width, float height, params IEnumerable<Node?> children) => Board(width, height, false, children);

    /// <summary>
    /// The node keeps the board's own size while its picture is larger: 800 by 500 gets a picture
    /// of 824 by 524. Children are therefore laid out against the frame, not against the shadow.
    /// </summary>
    static Node Board(float width, float height, bool furnished, IEnumerable<Node?> children)
    {
        if (!boards.TryGetValue((width, height, furnished), out var art))
            boards[(width, height, furnished)] = art = new Art(() => Svg(width, height, furnished));
        // It keeps taps off what lies behind, but it is a part of the screen, not a modal over it.
        return Kit.Shield(children.Prepend(Kit.Picture(art, width + 2 * Margin, height + 2 * Margin))).Sized(width, height)
            .Set(board => board.Modal = false);
    }

    static string Svg(float width, float height, bool furnished)
    {
        var frame = furnished ? WideFrame : SlimFrame;
        // This scales the rounding as well as the brass. At 0.6 the outer radius of 24 becomes
        // 14.4, and the 50-unit arm of a corner becomes 30.
        var brass = furnished ? 1 : 0.6f;
        // Later shapes cover earlier ones, so the order must stay shadow, wood, slate, brass,
        // furnishings. The viewBox starts at minus the margin, which puts 0, 0 on the frame's
        // corner.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="{-Margin} {-Margin} {width + 2 * Margin} {height + 2 * Margin}">
              <defs>
                <linearGradient id="wood" x1="0" y1="0" x2="0" y2="1">
                  <stop offset="0" stop-color="#C4783C"/><stop offset="1" stop-color="#96502A"/>
                </linearGradient>
                <linearGradient id="stone" x1="0" y1="0" x2="0" y2="1">
                  <stop offset="0" stop-color="#17413D"/><stop offset="1" stop-color="#102F2E"/>
                </linearGradient>
              </defs>
              <g stroke-linecap="round" stroke-linejoin="round">
                <rect y="8" width="{width}" height="{height}" rx="{24 * brass}" fill="#3A2A3C" opacity="0.16"/>
                <rect width="{width}" height="{height}" rx="{24 * brass}" fill="url(#wood)" stroke="#5A3320" stroke-width="3.5"/>
                <rect x="{frame}" y="{frame}" width="{width - 2 * frame}" height="{height - 2 * frame}" rx="{10 * brass}"
                      fill="url(#stone)" stroke="#5A3320" stroke-width="3"/>
                {Corner(0, 0, brass)}{Corner(width, 0, brass)}{Corner(0, height, brass)}{Corner(width, height, brass)}
                {(furnished ? Furniture(width, height) : "")}
              </g>
            </svg>
            """;
    }

    /// <summary>
    /// The bracket is drawn once, for the top left. A coordinate above zero counts as the right or
    /// lower edge and turns the scale negative, which mirrors the bracket inwards: at x = 800 and
    /// scale 1, its arm ends at 750.
    /// </summary>
    static string Corner(float x, float y, float scale) => $"""
        <g transform="translate({x} {y}) scale({(x > 0 ? -scale : scale)} {(y > 0 ? -scale : scale)})">
          <path d="M0 50V22Q0 0 22 0H50Q50 20 30 20Q20 20 20 30Q20 50 0 50Z" fill="#F5BE45" stroke="#8A5A10" stroke-width="2.5"/>
          <circle cx="13" cy="13" r="3" fill="#B07A16"/>
        </g>
        """;

    /// <summary>
    /// Doodles keep fixed distances from the edges, while the tray is centred and always 400 wide,
    /// so a narrower board would leave it sticking out. The tray's outline ends 10 + 1.5 = 11.5
    /// below the board, just inside the margin of 12.
    /// </summary>
    static string Furniture(float width, float height) => $"""
        <path d="M82 10H{width * 0.42f}M{width * 0.53f} 14H{width - 96}M10 88V{height / 2}M{width - 10} {height / 2}V{height - 80}"
              fill="none" stroke="#7C3F1E" stroke-width="1.5" opacity="0.45"/>
        <path d="M30 32H{width - 30}" fill="none" stroke="#000000" stroke-width="8" opacity="0.16"/>
        <g fill="none" stroke="#FFFFFF" stroke-width="2.5" opacity="0.17">
          <circle cx="64" cy="66" r="9"/>
          <path d="M64 47v4M64 81v4M45 66h4M79 66h4M51 53l2 2M75 77l2 2M77 53l-2 2M53 77l-2 2"/>
          <path d="M{width - 90} 76a9 9 0 0 1 2-17a13 13 0 0 1 25-1a9 9 0 0 1 3 18Z"/>
          <path d="M{width - 74} {height - 86}l6 13l14 2l-10 10l2 14l-12-7l-12 7l2-14l-10-10l14-2Z"/>
          <g transform="translate(50 {height - 96})">
            <path d="M0 0H80V54H0ZM0 17H80M20 0V54M40 0V54M60 0V54"/>
            <path d="M14 9h12M34 9h12M54 9h12M14 25h12M14 33h12M34 25h12M34 46h12M54 38h12M54 46h12" stroke-width="6"/>
          </g>
        </g>
        <g transform="translate({width / 2} {height})" stroke="#5A3320" stroke-width="2.5">
          <rect x="-164" y="-25" width="52" height="13" rx="5" fill="#FFFFFF"/>
          <rect x="-102" y="-25" width="38" height="13" rx="5" fill="#9CF5A6"/>
          <rect x="-54" y="-25" width="26" height="13" rx="5" fill="#FFD1D8"/>
          <rect x="86" y="-24" width="78" height="12" rx="3" fill="#F3E3C3"/>
          <rect x="84" y="-38" width="82" height="16" rx="6" fill="#E5533A"/>
          <path d="M-200 -12H200V-2Q200 10 186 10H-186Q-200 10 -200 -2Z" fill="#D9934F" stroke-width="3"/>
          <path d="M-188 -5H60M94 -32H126" fill="none" stroke="#FFFFFF" opacity="0.45"/>
        </g>
        """;
}
