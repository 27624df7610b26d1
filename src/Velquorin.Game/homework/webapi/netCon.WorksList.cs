namespace Velquorin.Game;

// The account's own works list, and the teacher check that precedes every change of homework.
static partial class netCon
{
    const int MaxWorksMess = 30;

    // The settings that hold the teacher test account.
    const string TestAccountSetting = "teacherTestAccount";
    const string TestPasswordSetting = "teacherTestPassword";

    /// <summary>The list as last loaded or saved, or as a delete or a finish has changed it.</summary>
    static string Worksdata = "";

    /// <summary>The list that the next save sends.</summary>
    static string FinshWorksOnNet = "";

    /// <summary>The server's date at the last teacher check that was passed.</summary>
    public static string WorksCreatData { get; private set; } = "";

    public static string getWorksData() => Worksdata;

    /// <summary>Appends entries for the next save, dropping the oldest ones beyond the list's limit.</summary>
    public static void SetNewWorksData(string _data)
    {
        FinshWorksOnNet = Worksdata == "" ? _data : $"{Worksdata}#{_data}";
        var entries = FinshWorksOnNet.Split('#');
        if (entries.Length <= MaxWorksMess)
            return;
        Log.Debug("1 " + FinshWorksOnNet);
        FinshWorksOnNet = string.Join('#', entries[^MaxWorksMess..]);
        Log.Debug("2 " + FinshWorksOnNet);
    }

    public static void SetWorkDelete(int _indexMain, int _IndexSub)
    {
        ChangeEntry(_indexMain, _IndexSub, (entries, index) => entries.RemoveAt(index), scanning: Log.Debug);
        Log.Debug("dele " + Worksdata);
    }

    public static void SetWorkFinshi(int _indexMain, int _IndexSub, string _findata) =>
        ChangeEntry(_indexMain, _IndexSub, (entries, index) => entries[index] = WorkEntry.Finish(entries[index], _findata));

    public static Routine WorksGetworksdata()
    {
        Log.Debug($"{OwnListType} {loginId}");
        var form = new Form { { "type", OwnListType }, { "id", loginId } };
        return Request("/app/worksdata/getworksdata", form, reply => Worksdata = reply.Data.Text);
    }

    public static Routine WorksSaveWorks()
    {
        Log.Debug("FinshWorksOnNet " + FinshWorksOnNet);
        var form = new Form { { "type", OwnListType }, { "id", loginId }, { "workdata", FinshWorksOnNet } };
        return Request("/app/worksdata/saveworksdata", form, _ => Worksdata = FinshWorksOnNet);
    }

    /// <summary>Proves a teacher's account. The outcome is <see cref="Outcome.TeacherConfirmed"/>, a reason, or empty.</summary>
    public static Routine WorksCheck(string _loginName, string _pwd) =>
        Call("/app/admin/checkteacher", new Form { { "acc", _loginName }, { "pwd", _pwd } }, JudgeTeacherCheck);

    /// <summary>The check on a teacher's device. Without a test account it sends empty fields, and the login counts.</summary>
    public static Routine WorksCheckTestAccount() => Settings.GetString(TestPasswordSetting) is { Length: > 0 } password
        ? WorksCheck(Settings.GetString(TestAccountSetting), password)
        : WorksCheck("", "");

    static int OwnListType => gamedate.getFreeMode() ? TeacherAccount : PupilAccount;

    static void ChangeEntry(int main, int sub, Action<List<string>, int> change, Action<string>? scanning = null)
    {
        var entries = Worksdata.Split('#').ToList();
        var index = entries.FindIndex(entry =>
        {
            scanning?.Invoke(entry);
            return WorkEntry.NumbersOf(entry) == (main, sub);
        });
        if (index >= 0)
            change(entries, index);
        Worksdata = FinshWorksOnNet = string.Join('#', entries);
    }

    static string JudgeTeacherCheck(WebReply reply)
    {
        if (!reply.Body.IsObject)
            return Outcome.NetworkError;
        Log.Debug("result " + reply.Result);
        if (reply.Succeeded)
        {
            WorksCreatData = reply.Data.Text;
            Log.Debug("b[data]" + WorksCreatData);
        }
        return reply.Result switch
        {
            WebReply.Accepted => Outcome.TeacherConfirmed,
            "205" => Outcome.UpdateRequired,
            "204" => Outcome.VersionExpired,
            "203" => Outcome.WrongPassword,
            "202" => Outcome.NoSuchAccount,
            _ => "",
        };
    }
}
