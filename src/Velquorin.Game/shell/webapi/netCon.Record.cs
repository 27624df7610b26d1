/*
 * Carries the player record between studentData and the server, with RecordSlot.All deciding which
 * slots travel and under which names. ReadRecord fills the slots from a reply, and ChangeValue
 * posts them back after a short delay. WSgetStuMaxLevel replaces the zero caps that ReadRecord
 * leaves.
 */
namespace Velquorin.Game;

// The player record on the wire: filled at login, uploaded after every save, and limited by the teacher's caps.
static partial class netCon
{
    const float UploadDelay = 0.5f;

    /// <summary>Uploads the record as it is now, or with <paramref name="_zero"/> resets the account's levels.</summary>
    public static Routine ChangeValue(bool _zero)
    {
        // Call clears this only after the delay, so until then a caller would read the previous
        // call's outcome.
        longMessage = "";
        Log.Debug($"{loginId} {loginName} {type}");
        var form = new Form { { "adminId", loginId }, { "adminType", type }, { "token", token } };
        if (_zero)
            dataAdd_zero(form);
        else
            dataAdd(form);
        // A closing window sends at once.
        var due = Time.Now + UploadDelay;
        // The form is already filled, so changes made during this wait are not in it. Half a tick
        // of tolerance lets the tick nearest the due time count.
        yield return Wait.Until(() => netCheck.SavingToQuit || Time.Now >= due - Time.TickSeconds / 2);
        yield return Wait.For(Call("/app/admin/info", form, reply => reply.Result switch
        {
            WebReply.Accepted => Outcome.Success,
            WebReply.StaleToken => Outcome.LoggedInElsewhere,
            _ => Outcome.NotSaved,
        }));
    }

    /// <summary>Fetches the level caps that the pupil's teacher has set.</summary>
    public static Routine WSgetStuMaxLevel() =>
        Request("/app/works/getStuMaxLevel", new Form { { "stuid", loginId } }, reply =>
        {
            var caps = reply.Data;
            studentData.setMaxLevel(
                caps["maxWorksLevel"].Text, caps["maxMultiLevel"].Text, caps["maxDivisLevel"].Text, caps["maxHeartLevel"].Text);
        });

    static void dataAdd(Form form)
    {
        foreach (var (index, slot) in RecordSlot.All.Index())
        {
            if (slot.UploadField is not null)
                form.Add(slot.UploadField, studentData.getStudentData(index));
        }
    }

    static void dataAdd_zero(Form form)
    {
        form.Add("level", 0);
        form.Add("worksLevel", 0);
    }

    /// <summary>
    /// Needs name to be set already, since it goes into the name slot. Slots without a ReplyKey are
    /// otherwise left alone.
    /// </summary>
    static void ReadRecord(Json record)
    {
        studentData.SetStudentData(RecordSlot.Name, name);
        studentData.setMaxLevel("0", "0", "0", "0");
        foreach (var (index, slot) in RecordSlot.All.Index())
        {
            if (slot.ReplyKey is not null)
                studentData.SetStudentData(index, SlotValue(index, record[slot.ReplyKey].TextOrNull));
        }
    }

    /// <summary>
    /// Extra-experience slots keep their present value unless the reply holds a list joined by
    /// underscores. Elsewhere a missing value becomes "0", except that histories become empty and
    /// the heart level starts at 1.
    /// </summary>
    static string SlotValue(int slot, string? sent) => (slot, sent) switch
    {
        (RecordSlot.PlayHistory, null) or (RecordSlot.TestHistory, null or "0") => "",
        (RecordSlot.HeartLevel, null or "0") => "1",
        (>= RecordSlot.FirstExtraExp and < RecordSlot.HeartLevel, _) =>
            sent?.Contains('_') == true ? PadTargets(sent) : studentData.getStudentData(slot),
        _ => sent ?? "0",
    };

    /// <summary>
    /// With a TargetCount of 5, "3_4" would become "3_4_0_0_0"; a longer list stays whole, as Max
    /// stops a negative repeat count.
    /// </summary>
    static string PadTargets(string list) =>
        list + string.Concat(Enumerable.Repeat("_0", Math.Max(0, exPluscon.TargetCount - list.Split('_').Length)));
}
