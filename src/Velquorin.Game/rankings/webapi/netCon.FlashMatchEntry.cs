namespace Velquorin.Game;

// Whether the flash-computing competition is open, and to whom.
static partial class netCon
{
    public static bool FmMatchswitch { get; set; }

    public static int FmMatchYear { get; set; }

    /// <summary>1 when the pupil is registered for the competition.</summary>
    public static int FmMatchQua { get; set; }

    /// <summary>Fetches <see cref="FmMatchswitch"/> and <see cref="FmMatchYear"/>.</summary>
    public static Routine FMswitch()
    {
        FmMatchswitch = false;
        return Request("/app/switch/FMswitch", [], reply =>
        {
            FmMatchswitch = reply.Data.Int == 1;
            FmMatchYear = reply.Body["info"].Int;
        });
    }

    /// <summary>Fetches <see cref="FmMatchQua"/>.</summary>
    public static Routine FMcheckQualification()
    {
        FmMatchQua = 0;
        return Request("/app/works/FMcheckQualification", new Form { { "id", loginId } }, reply => FmMatchQua = reply.Data.Int);
    }
}
