/*
 * Builds the hall's screen and wires its parts into a worldmatchBig, which later fills them from
 * messages. The board, the ranking and the question panel are stacked on the same spot, and the
 * component switches them through their Active flags. A tick on the page derives the rest from
 * those flags: the slate behind the boxes, the welcome and the guest's buttons. GroupColumns
 * divides the board's width again whenever it is arranged, according to which groups have players.
 */
namespace Velquorin.Game;

/// <summary>The view for a hall: a stage on which the board, the ranking and the questions are as large as they can be.</summary>
static class BigScreenView
{
    const float SlateY = -42;

    /// <summary>
    /// The columns and the final's ranking both fill this area; the slate adds 44 to each
    /// dimension, a margin of 22 on every side.
    /// </summary>
    static readonly Vector2 Area = new(1188, 556);

    public static Node Build(WSMgr client)
    {
        var screen = client.bigCon = new worldmatchBig();
        // A box seats two, so a room of 40 would need 20 boxes, in 4 groups of five. The division
        // drops remainders, so LargestRoom has to be a multiple of ten for everyone to have a
        // seat.
        screen.BigGroups = [.. Enumerable.Range(0, WSMgr.LargestRoom / 2 / worldmatchBig.BoxesPerGroup).Select(_ =>
            Group(worldmatchBig.BoxesPerGroup, seats: 2, new Tiling(worldmatchBig.BoxesPerGroup, new Vector2(1060, 250), gap: 8)))];
        // One line a player. The tiling only computes cells and places here, because worldmatchBig
        // sets each line's position itself while the lines slide.
        screen.lastGroups = Group(WSMgr.LargestRoom, seats: 1,
            new Tiling(10, new Vector2(1060, 130), gap: 6) { PlacesChildren = false, Size = Area });

        var board = Blackboard.Plain(Area.X + 44, Area.Y + 44).At(0, SlateY);
        var welcome = Welcome(client);
        var guestButtons = Kit.Group(
            Kit.Back(WSMgr.GoBack).At(-588, 312),
            Kit.IconButton(Icons.Leave, "Leave the room", client.EndButtonOutGame).At(588, 312));
        return Kit.Page(RoomKit.Hall, screen,
            welcome,
            board,
            screen.AllGroupsTran = new GroupColumns(screen.BigGroups).At(0, SlateY),
            screen.lastGroups.gridlayout.At(0, SlateY),
            screen.quePanel = Blackboard.Plain(board.Width, board.Height,
                screen.quemessage = RoomKit.Chalk(64).Inked(BoardInk.Yellow).Sized(1140, 210).At(0, 164)
                    .Set(line => line.BreaksAfter = "+"),
                screen.flashquestion_text = new FlashLine(numberSize: 280, descriptionSize: 58).Sized(1140, 330)
                    .EachTick(line => line.Y = screen.quemessage.Text == "" ? 0 : -90)).At(0, SlateY),
            Kit.Ribbon(Theme.Plum, 620, out screen.StepText).At(0, 312)
                .EachTick(ribbon => ribbon.Opacity = screen.StepText.Text == "" ? 0 : 1),
            guestButtons,
            screen.teachButton = Kit.Back(screen.Hide).At(-588, 312)).Hidden().EachTick(_ =>
            {
                board.Active = screen.lastGroups.gridlayout.Active || screen.BigGroups[0].matchBattelGroups[0].Live;
                // Uses the board state set just above, so these two lines must keep their order.
                welcome.Active = !board.Active && !screen.quePanel.Active;
                // Under the teacher's control teachButton takes the place of the back button, at
                // the same position.
                guestButtons.Active = !screen.TeachConMode;
            });
    }

    static BigGroup Group(int boxes, int seats, Tiling layout)
    {
        matchBattelGroup[] all = [.. Enumerable.Range(0, boxes).Select(_ => new matchBattelGroup(seats, showsTimes: false))];
        return new BigGroup(all, layout.With(all));
    }

    /// <summary>Shows the room's number until the first round is drawn.</summary>
    static Node Welcome(WSMgr client) => Kit.Group(
        Kit.Text("Room Number", 64, BoardInk.White).At(0, 200),
        Kit.Text("", 220, BoardInk.Yellow).At(0, 50).EachTick(number => number.Text = client.RoomId),
        Kit.Text(WSMgr.WaitingForPlayers, 44, BoardInk.White).At(0, -92),
        Kit.Row(0, studentData.petName.Select((pet, index) => Puppets.Warrior(pet + 1).Sized(190, 190).Scaled(index < 2 ? -1 : 1, 1)))
            .At(0, -236));

    /// <summary>Shares the board's width among the groups that have players, a column to each.</summary>
    sealed class GroupColumns : Node
    {
        const float Gap = 8;

        readonly BigGroup[] groups;

        public GroupColumns(BigGroup[] groups)
        {
            this.groups = groups;
            this.With(groups.Select(group => group.gridlayout));
        }

        protected override void Arrange()
        {
            // A group that is switched on but has no active box gets no column.
            var filled = groups.Where(group => group.gridlayout.Active && group.matchBattelGroups.Any(box => box.Active)).ToList();
            // Each column is one gap narrower than the pitch, so the outer edges meet the area's.
            // Two columns give a pitch of 598, widths of 590 and centres at -299 and 299. With no
            // filled group the float division yields infinity, which goes unused because the loop
            // has nothing to visit.
            var pitch = (Area.X + Gap) / filled.Count;
            foreach (var (index, (_, column)) in filled.Index())
            {
                column.LeastCount = filled.Count > 1 ? worldmatchBig.BoxesPerGroup : 0;
                column.At(pitch * (index - (filled.Count - 1) / 2f), 0).Sized(pitch - Gap, Area.Y);
            }
        }
    }
}
